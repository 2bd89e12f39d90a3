using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Tests.Shell.Widgets;

/// <summary>Puts item records into the player's save of the test's own game.</summary>
public static class SavedItems
{
    public static void Put(params (int ItemId, int Amount)[] items) =>
        UserItem.Instance.itemDataList = items.Select((item, i) => new UserItemData { id = i, itemId = item.ItemId, amount = item.Amount }).ToList();
}
