/*
 * Finds a base kind by id with a scan that logs an error and returns nothing on a miss.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The base kinds.</summary>
public sealed class BasementMaster : MasterTable<BasementMaster, BasementMasterData>
{
    public BasementMasterData? GetById(int id) =>
        First(r => r.id == id, "Basement data with ID {0} not found!", id);
}
