/*
 * Finds the bonus row of one survivor at one evolve stage.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' evolve bonuses.</summary>
public sealed class EvolveStatMaster : MasterTable<EvolveStatMaster, EvolveStatMasterData>
{
    /// <summary>
    /// The row is for exactly this stage; rows of earlier stages are not added up.
    /// </summary>
    public EvolveStatMasterData? GetBySurvivorId(int survivorId, int stage) =>
        First(r => r.survivorId == survivorId && r.stage == stage, "EvolveStat data with SurvivorId {0} and Stage {1} not found!", survivorId, stage);
}
