/*
 * Finds one step of a level-up cost curve by upgradeId, the curve's id rather than a survivor's,
 * and exact level.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivor level-up cost curves.</summary>
public sealed class SurvivorUpgradeMaster : MasterTable<SurvivorUpgradeMaster, SurvivorUpgradeMasterData>
{
    public SurvivorUpgradeMasterData? GetByUpgradeId(int upgradeId, int level) =>
        First(r => r.upgradeId == upgradeId && r.level == level, "SurvivorUpgrade data with UpgradeId {0} not found!", upgradeId);
}
