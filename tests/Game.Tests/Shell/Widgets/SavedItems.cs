using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Tests.Shell.Widgets;

/// <summary>Puts item records into the player's save for one test and takes them out again.</summary>
public sealed class SavedItems : IDisposable
{
    private readonly List<UserItemData> _previous = UserItem.Instance.itemDataList;

    public SavedItems(params (int ItemId, int Amount)[] items) =>
        UserItem.Instance.itemDataList = items.Select((item, i) => new UserItemData { id = i, itemId = item.ItemId, amount = item.Amount }).ToList();

    public void Dispose() => UserItem.Instance.itemDataList = _previous;
}
