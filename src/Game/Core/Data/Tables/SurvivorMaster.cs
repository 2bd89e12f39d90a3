/*
 * Finds a survivor by id, passed as an argument to a static lambda so the lookup captures nothing.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The survivors.</summary>
public sealed class SurvivorMaster : MasterTable<SurvivorMaster, SurvivorMasterData>
{
    public SurvivorMasterData? GetBySurvivorId(int survivorId) =>
        First(survivorId, static (r, id) => r.survivorId == id, "Survivor data with SurvivorId {0} not found!");
}
