/*
 * Drives the modal that sells one survivor, either for an item price or for a number of watched
 * reward ads. Open asks the shop service for the modal, lets the screen settle and returns the
 * view; the opener's callback adds its result to a list. Tests then click buttons by name and
 * compare that list with ownership, balance, saved ad count and the modals still open. User data
 * is reached through static instances, so a test sets balances or ownership before it opens the
 * modal.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Screens.Shop.SurvivorPurchase;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class SurvivorPurchaseModalTests : IDisposable
{
    /// <summary>
    /// Product id of the item-paid case: it costs 300 of item 1 and unlocks survivor 6.
    /// </summary>
    private const int March = 10;
    /// <summary>
    /// Product id of the ad-paid case: it needs five ads, counted in ads record 6, and unlocks
    /// survivor 7.
    /// </summary>
    private const int Adira = 11;
    private readonly ShopScreens _f = new();
    /// <summary>
    /// Holds every callback result in order, so a test can tell no answer (empty) from a refusal
    /// (false) and can catch a second report.
    /// </summary>
    private readonly List<bool> _answers = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void An_item_paid_survivor_is_unlocked_for_its_price_or_the_opener_hears_false(int crystals, bool unlocked)
    {
        UserItem.Instance.GetByItemId(1)!.amount = crystals;
        var view = Open(March);
        Assert.Equal("300", view.cost.Value);
        Assert.True(view.requireItemIcon.SceneObject.ActiveSelf);

        _f.Click("PurchaseButton");

        Assert.Equal([unlocked], _answers);
        Assert.Equal(unlocked, ShopRules.IsOwned(6));
        // Paying is all or nothing: 300 - 300 leaves 0, while a balance of 299 stays untouched and
        // the modal stays open.
        Assert.Equal(unlocked ? 0 : 299, UserStatus.Instance.GetCrystal());
        Assert.Equal(unlocked ? [] : ["SurvivorPurchaseModal"], _f.ModalNames);
    }

    [Fact]
    public void An_ad_survivor_shows_the_ad_icon_counts_each_ad_saved_and_unlocks_at_the_last_reporting_once()
    {
        _f.LoadRewarded();
        var view = Open(Adira);
        Assert.Equal(("0/5", "Watch 5 reward Ads to Unlock FREE UNIT"), (view.cost.Value, view.hint.Value));
        Assert.True(view.adIcon.ActiveSelf);
        Assert.False(view.requireItemIcon.SceneObject.ActiveSelf);

        for (var ad = 1; ad <= 4; ad++)
        {
            _f.WaitRewarded();
            _f.Click("PurchaseButton");
            _f.WatchAd();
            _f.Game.Step(2);
            Assert.Equal($"{ad}/5", view.cost.Value);
            // Reading the file shows that the count is saved after each ad, not just at the
            // unlock. Spaces are stripped so the match does not depend on JSON formatting.
            Assert.Contains($"\"watchTimes\":{ad}", File.ReadAllText(_f.DataFile("UserAdsData.json")).Replace(" ", ""));
        }
        Assert.Empty(_answers);
        Assert.False(ShopRules.IsOwned(7));

        _f.WaitRewarded();
        _f.Click("PurchaseButton");
        _f.WatchAd();

        Assert.Equal([true], _answers);
        Assert.True(ShopRules.IsOwned(7));
        Assert.Empty(_f.ModalNames);
        Assert.Single(_f.Log.Infos, i => i == "buy_unit_on_shop");
    }

    [Fact]
    public void An_owned_survivor_is_not_sold_again()
    {
        // Ownership is set before opening, with a balance of 500 that would cover the price, so
        // the refusal cannot come from lack of crystals.
        UserSurvivor.Instance.UnlockSurvivor(6);
        UserItem.Instance.GetByItemId(1)!.amount = 500;
        Open(March);

        _f.Click("PurchaseButton");

        Assert.Equal([false], _answers);
        Assert.Equal(500, UserStatus.Instance.GetCrystal());
    }

    [Fact]
    public void Without_an_ad_the_opener_hears_false_and_the_count_stays()
    {
        // No rewarded ad is loaded here, so the click fails at once and must not count as a
        // watched ad.
        Open(Adira);

        _f.Click("PurchaseButton");

        Assert.Equal([false], _answers);
        Assert.Equal(["SurvivorPurchaseModal"], _f.ModalNames);
        Assert.Equal(0, UserAds.Instance.GetAdsById(6)!.watchTimes);
    }

    [Theory]
    [InlineData("ReturnButton")]
    [InlineData("BgButton")]
    public void Return_and_background_close_without_an_answer(string button)
    {
        Open(March);

        _f.Click(button);

        Assert.Empty(_f.ModalNames);
        Assert.Empty(_answers);
    }

    [Fact]
    public void The_stars_show_the_survivor_s_tier()
    {
        var view = Open(March);

        // March is Legendary: all six stars.
        Assert.Equal(6, view.stars.Count(s => s.ActiveSelf));
    }

    private SurvivorPurchaseModalView Open(int productId)
    {
        _f.Service.OpenSurvivorPurchase(productId, _answers.Add);
        _f.Settle();
        return _f.Top<SurvivorPurchaseModalView>();
    }
}
