/*
 * Finds a row of a level-up cost curve, either its first or the one for an exact level.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The loadout level-up cost curves.</summary>
public sealed class LoadoutUpgradeMaster : MasterTable<LoadoutUpgradeMaster, LoadoutUpgradeMasterData>
{
    /// <summary>The curve's first row.</summary>
    public LoadoutUpgradeMasterData? GetByUpgradeId(int upgradeId) =>
        First(r => r.upgradeId == upgradeId, "LoadoutUpgrade data with UpgradeId {0} not found!", upgradeId);

    /// <summary>
    /// A level beyond the curve's rows is a miss, logged with the curve's id but not the level.
    /// </summary>
    public LoadoutUpgradeMasterData? GetByUpgradeId(int upgradeId, int level) =>
        First(r => r.upgradeId == upgradeId && r.level == level, "LoadoutUpgrade data with UpgradeId {0} not found!", upgradeId);
}
