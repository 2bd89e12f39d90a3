/*
 * Serves the daily-support rows as new arrays, either the whole table or one stage.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The daily-support rewards per watched-ad step.</summary>
public sealed class DailySupportMaster : MasterTable<DailySupportMaster, DailySupportMasterData>
{
    public DailySupportMasterData[] GetAllData() => Copy();

    /// <summary>
    /// A stage without rows gives an empty array, unlogged.
    /// </summary>
    public DailySupportMasterData[] GetRewardsByStage(int stage) => All(r => r.stage == stage);
}
