/*
 * Finds a loadout's ascend row, either its first or the one for a given stage.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The loadouts' ascend stages.</summary>
public sealed class LoadoutAscendMaster : MasterTable<LoadoutAscendMaster, LoadoutAscendMasterData>
{
    /// <summary>The loadout's first ascend row.</summary>
    public LoadoutAscendMasterData? GetByLoadoutId(int loadoutId) =>
        First(r => r.loadoutId == loadoutId, "LoadoutAscend data with LoadoutId {0} not found!", loadoutId);

    /// <summary>
    /// The miss text names only the loadout, so a missing stage logs the same message as an unknown
    /// loadout.
    /// </summary>
    public LoadoutAscendMasterData? GetByLoadoutId(int loadoutId, int stage) =>
        First(r => r.loadoutId == loadoutId && r.stage == stage, "LoadoutAscend data with LoadoutId {0} not found!", loadoutId);
}
