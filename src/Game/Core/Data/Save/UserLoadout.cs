/*
 * Keeps the player's loadouts, owned or not, so that each table row has a record to look up.
 * LoadData starts over through ClearAndInit when nothing is stored, and otherwise adds records for
 * new rows. UnlockLoadout changes the record in memory only; writing it is left to SaveData.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The loadout collection, one record per loadout row ("/UserLoadoutData.json").</summary>
public sealed class UserLoadout : User<UserLoadout>
{
    public List<UserLoadoutData> loadoutDataList = new();

    public override bool SaveData(string path) => Save(loadoutDataList, path);

    public override void LoadData(string path)
    {
        var records = Load<List<UserLoadoutData>>(path);
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user loadout!");
            ClearAndInit();
            return;
        }
        loadoutDataList = records;
        RecordSync.AddMissing(LoadoutMaster.Instance.Rows, r => r.loadoutId, loadoutDataList, r => r.loadoutId, r => AddNewLoadout(r.loadoutId));
    }

    /// <summary>
    /// The loadout id doubles as the record id, so no counter is needed. Existing records are not
    /// checked: a second call with the same id adds a second record.
    /// </summary>
    public void AddNewLoadout(int loadoutId) =>
        loadoutDataList.Add(new UserLoadoutData { id = loadoutId, loadoutId = loadoutId, owned = false, level = 1, ascend = 1 });

    /// <summary>Owns the loadout; nothing when it has no record.</summary>
    public void UnlockLoadout(int loadoutId)
    {
        var record = loadoutDataList.LastOrDefault(r => r.loadoutId == loadoutId);
        if (record is not null)
        {
            record.owned = true;
        }
    }

    public UserLoadoutData? GetByLoadoutId(int loadoutId) => loadoutDataList.FirstOrDefault(r => r.loadoutId == loadoutId);

    public void ClearAndInit()
    {
        // Replaces the whole list, so ownership, level and ascend are lost.
        loadoutDataList = new List<UserLoadoutData>();
        foreach (var row in LoadoutMaster.Instance.Rows)
        {
            AddNewLoadout(row.loadoutId);
        }
    }
}
