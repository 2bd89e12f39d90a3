/*
 * Checks the modal that lists granted items: one slot per known item in grant order, and a confirm
 * button that closes that modal alone. The tests open modals through the fixture's navigation
 * service and settle before reading views, because transitions and bindings need frames to finish.
 * xUnit builds a new class instance per test, so each starts on fresh saves.
 */
using LastBasement.Game.Screens.Shop.ItemReceive;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class ItemReceiveModalTests : IDisposable
{
    private readonly ShopScreens _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Id 999 is unknown and gets no slot, and an amount of 0 leaves its text empty.
    /// </summary>
    public static TheoryData<int[], string[], string[]> Grants => new()
    {
        // item id / amount pairs as granted, slots shown, amounts shown
        { [1, 200, 0, 500], ["Item1", "Item0"], ["200", "500"] },
        { [0, 500, 1, 200], ["Item0", "Item1"], ["500", "200"] },
        { [3, 0], ["Item3"], [""] },
        { [999, 5, 1, 10], ["Item1"], ["10"] },
        { [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void One_slot_per_known_item_in_the_order_granted(int[] pairs, string[] slots, string[] amounts)
    {
        // Insertion order is kept, so [1, 200, 0, 500] must show Item1 before Item0 although 0 is
        // the lower id.
        var granted = new OrderedDictionary<int, int>();
        for (var i = 0; i < pairs.Length; i += 2)
        {
            granted[pairs[i]] = pairs[i + 1];
        }

        _f.Service.OpenItemReceiveModal(granted);
        _f.Settle();

        var views = _f.Top<ItemReceiveModalView>().itemContainer.SceneObject.GetComponentsInChildren<ItemRewardView>();
        Assert.Equal(slots, views.Select(v => v.SceneObject.Name));
        Assert.Equal(amounts, views.Select(v => v.Amount.Value));
        Assert.All(views, v => Assert.False(v.FirstTimeSticker.ActiveSelf));
    }

    [Fact]
    public void Confirm_closes_only_the_receive_modal_over_another_one()
    {
        _f.Service.OpenDailySupportModal();
        _f.Settle();
        _f.Service.OpenItemReceiveModal(new() { [1] = 20 });
        _f.Settle();
        Assert.Equal(["DailySupportModal", "ItemReceiveModal"], _f.ModalNames);

        _f.Click("ConfirmButton");

        Assert.Equal(["DailySupportModal"], _f.ModalNames);
    }
}
