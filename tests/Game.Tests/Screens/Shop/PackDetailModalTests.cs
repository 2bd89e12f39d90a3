/*
 * Covers the pack detail modal from its labels to a claim. Open passes a callback that appends to
 * _callbacks, so a test can tell whether the caller was asked to refresh. Claiming pack 1 must
 * grant its contents, use up product 7, replace the detail with the receive modal and call back
 * once; closing the modal or claiming a used-up pack must do none of this.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.ItemReceive;
using LastBasement.Game.Screens.Shop.PackDetail;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class PackDetailModalTests : IDisposable
{
    private readonly ShopScreens _f = new();
    private readonly List<string> _callbacks = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The reset time is in hours: 24 is a day, 168 a week and 720 a month, while 0 stands for a
    /// limit that is not renewed.
    /// </summary>
    [Theory]
    [InlineData(24, "Daily Limit")]
    [InlineData(168, "Weekly Limit")]
    [InlineData(720, "Monthly Limit")]
    [InlineData(0, "One-time limit")]
    public void The_limit_label_follows_the_reset_time(int resetTime, string label) =>
        Assert.Equal(label, ShopPackDetailModalPresenter.PackageTypeText(resetTime));

    [Fact]
    public void A_free_pack_shows_its_contents_and_claiming_grants_them_closes_and_shows_them()
    {
        var view = Open(1);
        Assert.Equal(("FREE", "Claim", "1 days 12h", "One-time limit"), (view.price.Value, view.buyText.Value, view.expiredTime.Value, view.packageType.Value));
        Assert.Equal("200%", view.bonusValue.Value);
        Assert.Equal(["Item5", "Item0", "Item3", "Item100"], Slots(view.itemContainer));
        // Read before the click, so the assertion measures the 3000 gained and not a total.
        var gold = UserStatus.Instance.GetGold();

        _f.Click("BuyButton");

        Assert.Equal(gold + 3000, UserStatus.Instance.GetGold());
        Assert.True(UserSurvivor.Instance.GetBySurvivorId(5)!.owned);
        Assert.Equal(0, UserShop.Instance.GetByProductId(7)!.remain);
        Assert.Equal(["ItemReceiveModal"], _f.ModalNames);
        Assert.Equal(["Item5", "Item0", "Item3", "Item100"], Slots(_f.Top<ItemReceiveModalView>().itemContainer));
        Assert.Equal(["refresh"], _callbacks);
        Assert.Contains("Success buying product: 7", _f.Log.Infos);
    }

    [Theory]
    [InlineData("CloseButton")]
    [InlineData("BgButton")]
    public void Close_and_background_leave_without_a_grant_or_a_callback(string button)
    {
        Open(1);

        _f.Click(button);

        Assert.Empty(_f.ModalNames);
        Assert.Equal(1, UserShop.Instance.GetByProductId(7)!.remain);
        Assert.Empty(_callbacks);
    }

    [Fact]
    public void A_pack_that_was_already_taken_grants_nothing_logs_no_success_and_stays_open()
    {
        // Used up before opening: the modal still opens, and the refusal comes only with the click
        // on BuyButton.
        UserShop.Instance.GetByProductId(7)!.remain = 0;
        Open(1);

        _f.Click("BuyButton");

        Assert.Equal(["ShopPackDetailModal"], _f.ModalNames);
        Assert.DoesNotContain("Success buying product: 7", _f.Log.Infos);
        Assert.Empty(_callbacks);
        Assert.Equal(0, UserStatus.Instance.GetGold());
    }

    private ShopPackDetailModalView Open(int packageId)
    {
        _f.Service.OpenPackageDetail(packageId, () => _callbacks.Add("refresh"));
        _f.Settle();
        return _f.Top<ShopPackDetailModalView>();
    }

    /// <summary>
    /// Returns slot names in the order the component search finds them, which the callers compare
    /// with the pack's contents; destroyed views are left out.
    /// </summary>
    private static string[] Slots(Engine.Transform container) =>
        container.SceneObject.GetComponentsInChildren<ItemRewardView>().Where(v => !v.IsDestroyed).Select(v => v.SceneObject.Name).ToArray();
}
