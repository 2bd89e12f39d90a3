/*
 * Finds what one survivor's evolve stage costs.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' evolve costs.</summary>
public sealed class EvolveCostMaster : MasterTable<EvolveCostMaster, EvolveCostMasterData>
{
    /// <summary>
    /// Survivor and stage must both match; a stage without a row logs an error and gives nothing.
    /// </summary>
    public EvolveCostMasterData? GetBySurvivorId(int survivorId, int stage) =>
        First(r => r.survivorId == survivorId && r.stage == stage, "EvolveCost data with SurvivorId {0} and Stage {1} not found!", survivorId, stage);
}
