/*
 * Finds one loadout by id or hands out the whole table.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The loadouts.</summary>
public sealed class LoadoutMaster : MasterTable<LoadoutMaster, LoadoutMasterData>
{
    public LoadoutMasterData? GetByLoadoutId(int loadoutId) =>
        First(r => r.loadoutId == loadoutId, "Loadout data with LoadoutId {0} not found!", loadoutId);

    /// <summary>
    /// The array is new, so sorting it leaves the table's order alone.
    /// </summary>
    public LoadoutMasterData[] GetAll() => Copy();
}
