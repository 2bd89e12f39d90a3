namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// A table of wave lists. A wave list is every row of one spawner id in file order; rows with time -1 are placed
/// before the battle, rows with time 0 or more fire during it, and any other time never fires.
/// </summary>
public abstract class SpawnerTable<T, TRow> : MasterTable<T, TRow>
    where T : SpawnerTable<T, TRow>, new()
    where TRow : ISpawnStep
{
    public List<TRow> GetSpawnDataBySpawnerId(int spawnerId) => Rows.Where(r => r.spawnerId == spawnerId).ToList();

    public List<TRow> GetSpawnerMasterList(int spawnerId) =>
        Rows.Where(r => r.spawnerId == spawnerId && r.time >= 0).ToList();

    public List<TRow> GetPrespawnSpawnerMasterList(int spawnerId) =>
        Rows.Where(r => r.spawnerId == spawnerId && r.time == -1).ToList();

    public List<TRow> GetIsClearSpawnerMasterList(int spawnerId) =>
        Rows.Where(r => r.spawnerId == spawnerId && r.isClear).ToList();

    public TRow? GetBySpawnerId(int spawnerId) =>
        First(r => r.spawnerId == spawnerId, "Spawner data with SpawnerId {0} not found!", spawnerId);
}
