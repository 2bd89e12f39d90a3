/*
 * Serves the bonus rows as an array copy, or one at a time by id.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The community bonuses.</summary>
public sealed class BonusStatusMaster : MasterTable<BonusStatusMaster, BonusStatusMasterData>
{
    public BonusStatusMasterData[] GetAllData() => Copy();

    /// <summary>
    /// The bonus id is compared with the row's id field.
    /// </summary>
    public BonusStatusMasterData? GetByBonusId(int bonusId) =>
        First(r => r.id == bonusId, "BonusStatus data with BonusId {0} not found!", bonusId);
}
