/*
 * Drives the shop page on the shipped products: which tab and list it opens on, how rows are
 * ordered and rebuilt, and how free, item-paid, ad-paid, pack, pass and survivor purchases change
 * the saves and open modals. A test prepares the saves first, then calls Open, clicks by object
 * name and reads views or saves. _f.Click acts on the top modal, or on the page when there is
 * none, so a receive modal has to be confirmed before the page's own buttons can be reached that
 * way again.
 */
using LastBasement.Engine;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Shop.ShopPage;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Screens.Shop;

public sealed class ShopPageTests : IDisposable
{
    private readonly ShopScreens _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A tab of -1 opens the first one silently, while the unknown tab 9 falls back to it with a
    /// warning. Of the tabs opened here, only main tab 0 shows the sub bar.
    /// </summary>
    public static TheoryData<int, string, bool, int, string[]> Openings => new()
    {
        // initTab, main tab shown, sub bar shown, list kind, rows
        { -1, "MainTab0", true, 0, ["Product0", "Product1", "Product2", "Product3"] },
        { 3, "MainTab3", false, 3, ["Product10", "Product11", "Product17"] },
        { 1, "MainTab1", false, 1, ["Product7", "Product8", "Product15"] },
        { 9, "MainTab0", true, 0, ["Product0", "Product1", "Product2", "Product3"] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_page_opens_on_its_tab_with_that_tab_s_list(int initTab, string selected, bool subBar, int kind, string[] rows)
    {
        var view = Open(initTab);

        Assert.Equal(selected, SelectedTab(view.mainCategoryContainer));
        Assert.Equal(subBar, view.subcategoryBar.ActiveSelf);
        Assert.Equal(kind == 0, view.smallItemTabContent.ActiveSelf);
        Assert.Equal(kind == 3, view.survivorItemTabContent.ActiveSelf);
        // Kinds 0 and 3 have containers of their own; other kinds, such as 1 for packs, fill the
        // wide list.
        Assert.Equal(rows, Rows(kind switch { 0 => view.smallItemContainer, 3 => view.survivorItemContainer, _ => view.largeItemContainer }));
        // Holds in both directions: the warning must be there for tab 9 and missing for the other
        // rows.
        Assert.Equal(initTab == 9, _f.Log.Warnings.Contains("The shop has no tab 9; it opens on its first tab"));
    }

    [Fact]
    public void A_main_tab_starts_on_its_first_sub_tab_and_a_sub_tab_keeps_its_main_tab()
    {
        var view = Open();
        _f.Click("SubTab1");
        Assert.Equal(["Product4", "Product5", "Product6"], Rows(view.smallItemContainer));
        Assert.Equal("MainTab0", SelectedTab(view.mainCategoryContainer));

        // Leaving for another main tab and coming back must drop the SubTab1 choice.
        _f.Click("MainTab1");
        _f.Click("MainTab0");

        Assert.Equal("SubTab0", SelectedTab(view.subcategoryContainer));
        Assert.Equal(["Product0", "Product1", "Product2", "Product3"], Rows(view.smallItemContainer));
    }

    [Fact]
    public void Packs_then_passes_share_the_wide_list_and_two_quick_changes_leave_only_the_last_tab_s_rows()
    {
        var view = Open();
        _f.Click("MainTab1");
        Assert.Equal(["Product7", "Product8", "Product15"], Rows(view.largeItemContainer));

        _f.Click("MainTab2");
        Assert.Equal(["Product9", "Product16"], Rows(view.largeItemContainer));

        // Clicked directly because _f.Click settles after each click. Here the second change has
        // to arrive before any frame has run for the first, and no pack rows may be left over.
        Tab(view, "MainTab1").Click();
        Tab(view, "MainTab2").Click();
        _f.Settle();
        Assert.Equal(["Product9", "Product16"], Rows(view.largeItemContainer));
    }

    [Fact]
    public void Rows_that_cannot_be_bought_come_after_the_others_masked_and_a_refill_disposes_the_states_it_replaces()
    {
        // Set before opening because rows are ordered when the list is filled; Product0 would
        // otherwise come first.
        UserShop.Instance.GetByProductId(0)!.remain = 0;
        var view = Open();

        Assert.Equal(["Product1", "Product2", "Product3", "Product0"], Rows(view.smallItemContainer));
        Assert.True(Row<SmallShopItemView>(view.smallItemContainer, "Product0").inactiveMask.ActiveSelf);
        Assert.Equal("Daily limit: 0", Row<SmallShopItemView>(view.smallItemContainer, "Product0").remainCount.Value);
        // Held across the refill, so the test can see that the old row was destroyed and not
        // reused.
        var replaced = _f.Top<ShopView>().SceneObject.GetComponentInChildren<SmallShopItemView>()!;

        _f.Click("SubTab1");

        Assert.Equal(["Product4", "Product5", "Product6"], Rows(view.smallItemContainer));
        Assert.True(replaced.IsDestroyed);
    }

    [Fact]
    public void A_free_item_is_granted_to_its_limit_and_then_refused_with_nothing_opened_or_saved()
    {
        var view = Open();
        var gold = UserStatus.Instance.GetGold();

        _f.Click("Product0");

        Assert.Equal(gold + 500, UserStatus.Instance.GetGold());
        Assert.Equal(["ItemReceiveModal"], _f.ModalNames);
        Assert.Equal(0, UserShop.Instance.GetByProductId(0)!.remain);
        // Spaces are removed so the check does not depend on the JSON layout; it looks for the
        // used-up count on disk, not only in memory.
        Assert.Contains("\"remain\":0", File.ReadAllText(_f.DataFile("UserShopData.json")).Replace(" ", ""));
        _f.Click("ConfirmButton");
        Assert.Equal("500", view.userGold.Value);

        UserShop.Instance.GetByProductId(0)!.remain = 0;
        // Taken after the granted purchase, so an equal text later means the refused click saved
        // no change to this file.
        var saved = File.ReadAllText(_f.DataFile("UserStatusData.json"));
        Row<SmallShopItemView>(view.smallItemContainer, "Product0").button.Click();
        _f.Settle();

        Assert.Empty(_f.ModalNames);
        Assert.Equal(gold + 500, UserStatus.Instance.GetGold());
        Assert.Contains("Product 0 has no purchases left", _f.Log.Infos);
        Assert.Equal(saved, File.ReadAllText(_f.DataFile("UserStatusData.json")));
    }

    /// <summary>
    /// The card costs 50 of item 1, the crystals: 49 are kept and open nothing, while 50 drop to 0
    /// and bring 2000 gold.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void An_item_paid_card_charges_its_price_or_opens_nothing(int crystals, bool bought)
    {
        UserItem.Instance.GetByItemId(1)!.amount = crystals;
        var view = Open();

        _f.Click("Product1");

        Assert.Equal(bought ? 0 : 49, UserStatus.Instance.GetCrystal());
        Assert.Equal(bought ? 2000 : 0, UserStatus.Instance.GetGold());
        Assert.Equal(bought ? ["ItemReceiveModal"] : [], _f.ModalNames);
        Assert.Equal(bought ? "0" : "49", view.userCrystal.Value);
    }

    [Fact]
    public void An_ad_paid_card_shows_the_ad_icon_and_grants_only_once_the_ad_was_watched()
    {
        // The ad has to be ready before the click, or the card grants nothing, as the next test
        // shows.
        _f.LoadRewarded();
        var view = Open();
        var card = Row<SmallShopItemView>(view.smallItemContainer, "Product3");
        Assert.True(card.itemUse.SceneObject.ActiveSelf);
        Assert.Equal(ShopArt.AdIcon, card.itemUse.Sprite);

        _f.Click("Product3");
        // The click only starts the ad; the 1000 gold arrives after WatchAd has run it to its end
        // and closed it.
        Assert.Equal(0, UserStatus.Instance.GetGold());
        _f.WatchAd();

        Assert.Equal(1000, UserStatus.Instance.GetGold());
        Assert.Equal(["ItemReceiveModal"], _f.ModalNames);
    }

    [Fact]
    public void Without_an_ad_an_ad_paid_card_grants_nothing()
    {
        Open();

        _f.Click("Product3");

        Assert.Equal(0, UserStatus.Instance.GetGold());
        Assert.Empty(_f.ModalNames);
        Assert.Equal(3, UserShop.Instance.GetByProductId(3)!.remain);
    }

    [Fact]
    public void A_free_pass_grants_its_instant_and_first_day_amounts_records_the_purchase_and_is_refused_after()
    {
        var view = Open(2);

        _f.Click("Product9");

        var record = UserSubscription.Instance.GetBySubscriptionId(1)!;
        Assert.True(record.subbed);
        // The first day's amount is paid with the purchase, so 29 days are left straight away; the
        // two slots below show 120 and 2500.
        Assert.Equal(29, record.dayRemain);
        Assert.Equal(0, UserShop.Instance.GetByProductId(9)!.remain);
        Assert.Contains("\"remain\":0", File.ReadAllText(_f.DataFile("UserShopData.json")).Replace(" ", ""));
        var slots = _f.Top<Game.Screens.Shop.ItemReceive.ItemReceiveModalView>().itemContainer.SceneObject.GetComponentsInChildren<ItemRewardView>();
        Assert.Equal(["120", "2500"], slots.Select(s => s.Amount.Value));
        Assert.Equal(2500, UserStatus.Instance.GetGold());
        _f.Click("ConfirmButton");
        Assert.True(Row<SubscriptionItemView>(view.largeItemContainer, "Product9").expiredObj.ActiveSelf);

        _f.Click("Product9");

        Assert.Empty(_f.ModalNames);
        Assert.Equal(2500, UserStatus.Instance.GetGold());
    }

    [Fact]
    public void An_owned_survivor_s_card_is_masked_and_opens_nothing()
    {
        // Ownership makes Product10 unavailable here without touching its remaining count, and
        // moves it behind Product11 and Product17.
        UserSurvivor.Instance.UnlockSurvivor(6);
        var view = Open(3);

        Assert.Equal(["Product11", "Product17", "Product10"], Rows(view.survivorItemContainer));
        Assert.True(Row<SurvivorShopItemView>(view.survivorItemContainer, "Product10").inactiveMask.ActiveSelf);
        Row<SurvivorShopItemView>(view.survivorItemContainer, "Product10").button.Click();
        _f.Settle();

        Assert.Empty(_f.ModalNames);
    }

    [Fact]
    public void A_pack_row_opens_its_detail_and_a_claim_there_refreshes_the_rows()
    {
        var view = Open(1);

        _f.Click("Product7");
        Assert.Equal(["ShopPackDetailModal"], _f.ModalNames);
        // The claim closes the detail and opens the receive modal, which is where ConfirmButton is
        // then found.
        _f.Click("BuyButton");
        _f.Click("ConfirmButton");

        Assert.Equal(["Product8", "Product15", "Product7"], Rows(view.largeItemContainer));
        Assert.True(Row<LargeShopItemView>(view.largeItemContainer, "Product7").inactiveMask.ActiveSelf);
        Assert.Equal("3000", view.userGold.Value);
    }

    [Fact]
    public void A_bought_survivor_is_introduced_half_a_second_later_and_its_card_is_masked()
    {
        UserItem.Instance.GetByItemId(1)!.amount = 300;
        var view = Open(3);
        _f.Click("Product10");
        _f.Click("PurchaseButton");
        // The introduction waits about half a second after the purchase, so it must not be open
        // yet after the few frames that Click settles.
        Assert.False(Introduced());

        _f.Game.RunFor(0.55f);
        _f.Settle();

        Assert.True(Introduced());
        Assert.True(Row<SurvivorShopItemView>(view.survivorItemContainer, "Product10").inactiveMask.ActiveSelf);
        Assert.Equal("0", view.userCrystal.Value);
    }

    [Fact]
    public void A_shop_closed_during_the_pause_introduces_no_one()
    {
        UserItem.Instance.GetByItemId(1)!.amount = 300;
        Open(3);
        _f.Click("Product10");
        _f.Click("PurchaseButton");

        _f.Click("ReturnButton");
        // Runs well past the half second. Closing the shop drops the introduction but not the
        // purchase, so survivor 6 stays owned.
        _f.Game.RunFor(1f);

        Assert.False(Introduced());
        Assert.True(ShopRules.IsOwned(6));
    }

    // The unit intro modal may not be built yet; its open is then the logged miss.
    private bool Introduced() =>
        _f.ModalNames.Contains("UnitIntroModal")
        || _f.Log.Errors.Contains("Cannot open UnitIntroModal: no presenter factory is registered for it");

    private ShopView Open(int initTab = -1)
    {
        _f.Service.OpenShopPage(initTab);
        _f.Settle();
        return _f.Top<ShopView>();
    }

    /// <summary>
    /// Lists names in child order, which is the order the tests check; destroyed rows are left out
    /// so that a refill is not counted twice.
    /// </summary>
    private static string[] Rows(Transform container) =>
        Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).SceneObject)
            .Where(o => !o.IsDestroyed).Select(o => o.Name).ToArray();

    /// <summary>
    /// Single throws when the name is missing or occurs twice among the rows that are not
    /// destroyed, so a duplicate fails instead of being picked silently.
    /// </summary>
    private static T Row<T>(Transform container, string name)
        where T : Behaviour =>
        Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).SceneObject)
            .Single(o => !o.IsDestroyed && o.Name == name).GetComponentInChildren<T>()!;

    /// <summary>
    /// Serves both tab bars: a tab without a MainCategoryTabView is read as a SubcategoryTabView.
    /// Single also demands that exactly one tab is selected.
    /// </summary>
    private static string SelectedTab(Transform container) =>
        Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).SceneObject)
            .Single(o => !o.IsDestroyed && (o.GetComponent<MainCategoryTabView>()?.selectedMask ?? o.GetComponent<SubcategoryTabView>()!.selectedMask).ActiveSelf).Name;

    private static Engine.UI.Button Tab(ShopView view, string name) =>
        Row<MainCategoryTabView>(view.mainCategoryContainer, name).button;
}
