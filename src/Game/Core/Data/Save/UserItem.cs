/*
 * Holds the amounts of items and currencies, which UserStatus reads for gold, fuel and the like.
 * LoadData builds or repairs the list, and AddNewItem numbers each record from highestIndex, so
 * that counter must match the list before anything is added.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The player's items and currencies, one record per item row ("/UserItemData.json").</summary>
public sealed class UserItem : User<UserItem>
{
    public List<UserItemData> itemDataList = new();

    /// <summary>The highest record id in use; -1 before any record.</summary>
    public int highestIndex { get; private set; } = -1;

    protected override object? Records => itemDataList;

    public override void LoadData(string path)
    {
        var records = Load<List<UserItemData>>(path);
        // Reset first because AddNewItem increments before use: a rebuilt list starts at id 0.
        highestIndex = -1;
        if (records is not { Count: > 0 })
        {
            Log.Info("Initialize user item!");
            itemDataList = new List<UserItemData>();
            foreach (var row in ItemMaster.Instance.GetAllItem())
            {
                AddNewItem(row.id);
            }
            return;
        }
        itemDataList = records;
        // New records continue after the stored ones: with a highest id of 41, the next is 42.
        highestIndex = records.Max(r => r.id);
        RecordSync.WarnOutOfRange(path,
            RecordSync.Unknown(records, r => r.itemId, id => ItemMaster.Instance.GetById(id) is not null, "item ids"),
            RecordSync.NegativeAsZero(records, r => r.amount, r => r.amount = 0, r => r.itemId, "amounts of items"));
        // Rows match on itemId, as a record's own id is only a running number.
        RecordSync.AddMissing(ItemMaster.Instance.GetAllItem(), r => r.id, itemDataList, r => r.itemId, r => AddNewItem(r.id));
    }

    public void AddNewItem(int itemId)
    {
        highestIndex++;
        itemDataList.Add(new UserItemData { id = highestIndex, itemId = itemId, amount = 0, expiredDate = "0" });
    }

    public UserItemData? GetByItemId(int itemId) => itemDataList.FirstOrDefault(r => r.itemId == itemId);
}
