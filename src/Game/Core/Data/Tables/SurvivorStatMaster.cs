using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' stats per overall level.</summary>
public sealed class SurvivorStatMaster : MasterTable<SurvivorStatMaster, SurvivorStatMasterData>
{
    public SurvivorStatMasterData? GetBySurvivorId(int survivorId, int level) =>
        First(survivorId, level, static (r, id, lv) => r.survivorId == id && r.level == lv, "SurvivorStat data with SurvivorId {0} and Level {1} not found!");
}
