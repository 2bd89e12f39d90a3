/*
 * Finds a side-effect row by its resultId; an unknown id logs an error and gives nothing.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The sub-loadout side effects.</summary>
public sealed class LoadoutResultMaster : MasterTable<LoadoutResultMaster, LoadoutResultMasterData>
{
    public LoadoutResultMasterData? GetByResultId(int resultId) =>
        First(r => r.resultId == resultId, "LoadoutResult data with ResultId {0} not found!", resultId);
}
