/*
 * Lists a survivor's ranks, or finds the row holding one rank's level limit and costs.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors' ranks.</summary>
public sealed class SurvivorRankUpMaster : MasterTable<SurvivorRankUpMaster, SurvivorRankUpMasterData>
{
    public SurvivorRankUpMasterData[] GetBySurvivorId(int survivorId) => All(r => r.survivorId == survivorId);

    /// <summary>
    /// Null can mean an unknown survivor or a rank that survivor lacks.
    /// </summary>
    public SurvivorRankUpMasterData? GetBySurvivorId(int survivorId, int rank) =>
        First(r => r.survivorId == survivorId && r.rank == rank, "SurvivorRankUp data with SurvivorId {0} not found!", survivorId);
}
