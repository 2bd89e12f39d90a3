/*
 * Finds a mechanic by its mechanicId, taking the first match and logging an error when no row has
 * that id.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The main-loadout mechanics.</summary>
public sealed class LoadoutMechanicMaster : MasterTable<LoadoutMechanicMaster, LoadoutMechanicMasterData>
{
    public LoadoutMechanicMasterData? GetByMechanicId(int mechanicId) =>
        First(r => r.mechanicId == mechanicId, "LoadoutMechanic data with MechanicId {0} not found!", mechanicId);
}
