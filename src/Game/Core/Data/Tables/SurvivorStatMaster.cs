/*
 * Finds a survivor's stats at one exact level; id and level travel as a tuple into a static
 * lambda, which captures nothing.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' stats per overall level.</summary>
public sealed class SurvivorStatMaster : MasterTable<SurvivorStatMaster, SurvivorStatMasterData>
{
    public SurvivorStatMasterData? GetBySurvivorId(int survivorId, int level) =>
        First((Id: survivorId, Level: level), static (r, key) => r.survivorId == key.Id && r.level == key.Level, "SurvivorStat data with SurvivorId {0} and Level {1} not found!");
}
