/*
 * Serves the items, singly by id or as the full list.
 */
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The items.</summary>
public sealed class ItemMaster : MasterTable<ItemMaster, ItemMasterData>
{
    /// <summary>
    /// This is the table's own list, not a copy.
    /// </summary>
    public IReadOnlyList<ItemMasterData> GetAllItem() => Rows;

    public ItemMasterData? GetById(int id) =>
        First(r => r.id == id, "Item data with ID {0} not found!", id);
}
