/*
 * Checks that the shipped economy tables hold together: items, shop products and tabs, packages,
 * subscriptions, ads and daily rewards. Most tests build a set of valid ids, filter the rows that
 * point outside it and assert that nothing is left. What a product's itemId refers to depends on
 * its kind, which is not stored on the product but found by KindOf through the matching Shop tab.
 * The tests read shared row lists without changing them, so they can run in any order.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class EconomyInvariantTests
{
    /// <summary>
    /// This 2 is compared with an item's type and a gift's rewardType, while the equal value below
    /// is compared with a product's paymentType. The two are separate codes and must not be merged.
    /// </summary>
    private const int SurvivorItem = 2;
    private const int PaidWithMoney = 2;
    private const int PaidByAds = 3;

    private static readonly IReadOnlyList<JObject> Items = ShippedContent.Rows("Item");
    private static readonly IReadOnlyList<JObject> Products = ShippedContent.Rows("ShopProduct");

    /// <summary>Tables with one save record per row are matched by id, so their ids must be unique.</summary>
    [Theory]
    [InlineData("Item", "id")]
    [InlineData("Survivor", "survivorId")]
    [InlineData("Loadout", "loadoutId")]
    [InlineData("Tutorial", "tutorialId")]
    [InlineData("ShopProduct", "id")]
    [InlineData("Ads", "id")]
    [InlineData("BonusStatus", "id")]
    [InlineData("Enemy", "enemyId")]
    [InlineData("BattleStage", "id")]
    [InlineData("QuestStage", "id")]
    public void Ids_are_unique(string table, string key)
    {
        var duplicates = ShippedContent.Rows(table).GroupBy(r => r.Int(key)).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    [Fact]
    public void The_five_currencies_exist()
    {
        var ids = Items.Select(r => r.Int("id")).ToHashSet();
        Assert.All(Enumerable.Range(0, 5), id => Assert.Contains(id, ids));
    }

    [Fact]
    public void Survivor_items_are_the_survivors_of_the_same_id()
    {
        var survivors = ShippedContent.Rows("Survivor").Select(r => r.Int("survivorId")).ToHashSet();
        // The check runs one way: a survivor-type item needs a survivor with its id, but a
        // survivor without an item is not reported.
        var strays = Items.Where(i => i.Int("type") == SurvivorItem && !survivors.Contains(i.Int("id"))).ToList();
        Assert.Empty(strays);
    }

    /// <summary>Whatever grants a survivor by item needs a survivor-type item of that id.</summary>
    [Fact]
    public void Granted_survivors_are_survivor_items()
    {
        var survivorItems = Items.Where(i => i.Int("type") == SurvivorItem).Select(i => i.Int("id")).ToHashSet();
        // For products of kind 3 the itemId must name a survivor-type item; an ordinary item with
        // that id would still be reported as missing.
        var survivorProducts = Products.Where(p => KindOf(p) == 3).Select(p => p.Int("itemId"));
        var commanderGifts = ShippedContent.Rows("NewCommander").Where(r => r.Int("rewardType") == SurvivorItem).Select(r => r.Int("itemId"));
        var missing = survivorProducts.Concat(commanderGifts).Where(id => !survivorItems.Contains(id)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Product_payments_resolve()
    {
        var items = Items.Select(r => r.Int("id")).ToHashSet();
        var ads = ShippedContent.Rows("Ads").Select(r => r.Int("id")).ToHashSet();
        // With -1 there is nothing to look up, so a product not paid with money must cost 0. With
        // another value, the payment type picks the table: id 5 is sought in Ads when the product
        // is paid by ads, and in Item otherwise.
        var faults = Products.Where(p => p.Int("requiredItemId") switch
        {
            -1 => p.Int("paymentType") != PaidWithMoney && p.Float("cost") != 0,
            var id => p.Int("paymentType") == PaidByAds ? !ads.Contains(id) : !items.Contains(id),
        }).Select(p => p.Int("id")).ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Money_prices_are_in_cents_and_only_packs_and_passes_with_a_price_use_them()
    {
        // A money price must be above 0, need no item and have at most two decimals. Rounding to
        // four places absorbs floating-point noise, so 4.99 gives 499 on both sides, while 4.995
        // gives 499.5 against a whole number and fails. Without money payment, products of kind 1
        // or 2 may only be free.
        var faults = Products.Where(p => p.Int("paymentType") == PaidWithMoney
                ? p.Float("cost") <= 0 || Math.Round(p.Float("cost") * 100) != Math.Round(p.Float("cost") * 100, 4) || p.Int("requiredItemId") != -1
                : (KindOf(p) is 1 or 2 && p.Float("cost") > 0))
            .Select(p => p.Int("id")).ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Ad_paid_small_products_name_an_ad_of_one_watch()
    {
        var ads = ShippedContent.Rows("Ads").ToDictionary(r => r.Int("id"), r => r.Int("watchTime"));
        // An unknown ad id falls back to a watch count of 0, so it is reported together with ads
        // that take more than one watch.
        var faults = Products.Where(p => KindOf(p) == 0 && p.Int("paymentType") == PaidByAds
            && ads.GetValueOrDefault(p.Int("requiredItemId"), 0) != 1).Select(p => p.Int("id")).ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Daily_support_stages_ascend_with_the_rows_of_a_stage_together()
    {
        var stages = ShippedContent.Rows("DailySupport").Select(r => r.Int("stage")).ToList();
        // Compares file order with sorted order. Stages 0, 0, 1, 1 pass, while 0, 1, 0 fails
        // because the rows of stage 0 are split.
        Assert.Equal(stages.Order(), stages);
    }

    [Fact]
    public void Product_grants_resolve()
    {
        var items = Items.Select(r => r.Int("id")).ToHashSet();
        var packages = ShippedContent.Rows("Package").Select(r => r.Int("packageId")).ToHashSet();
        var passes = ShippedContent.Rows("Subscription").Select(r => r.Int("subId")).ToHashSet();
        // The arms are tried from top to bottom. Kind 2 reads itemId as a subscription id, so it
        // must come before the item checks. For other kinds, itemId -1 means that the package is
        // the whole grant and packId must resolve; otherwise the item must exist and packId may be
        // -1 for no package.
        var faults = Products.Where(p => KindOf(p) switch
        {
            2 => !passes.Contains(p.Int("itemId")),
            _ when p.Int("itemId") == -1 => !packages.Contains(p.Int("packId")),
            _ => !items.Contains(p.Int("itemId")) || (p.Int("packId") != -1 && !packages.Contains(p.Int("packId"))),
        }).Select(p => p.Int("id")).ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void Package_and_reward_items_exist()
    {
        var items = Items.Select(r => r.Int("id")).ToHashSet();
        // Gathers the item ids of six tables into one list. NewCommander rows with itemId -1 are
        // left out, and an AdsReward row counts only with rewardType 1. Each SurvivorRankUp row
        // adds two ids, so both must be real items.
        var granted = ShippedContent.Rows("Package").Select(r => r.Int("itemId"))
            .Concat(ShippedContent.Rows("Subscription").Select(r => r.Int("itemId")))
            .Concat(ShippedContent.Rows("DailySupport").Select(r => r.Int("itemId")))
            .Concat(ShippedContent.Rows("NewCommander").Where(r => r.Int("itemId") != -1).Select(r => r.Int("itemId")))
            .Concat(ShippedContent.Rows("AdsReward").Where(r => r.Int("rewardType") == 1).Select(r => r.Int("itemId")))
            .Concat(ShippedContent.Rows("SurvivorRankUp").SelectMany(r => new[] { r.Int("item_1"), r.Int("item_2") }));
        var missing = granted.Where(id => !items.Contains(id)).Distinct().ToList();
        Assert.Empty(missing);
    }

    /// <summary>The survivor list opens the shop on main tab 3, and each tab's product kind decides its list.</summary>
    [Fact]
    public void Shop_has_four_main_tabs_and_every_product_a_tab()
    {
        var tabs = ShippedContent.Rows("Shop");
        Assert.True(tabs.Select(t => t.Int("categoryId")).Distinct().Count() >= 4);
        // A tab whose subcategoryId is 0 or less is stored as -1, the value a product without a
        // subcategory must carry: tab (3, 0) matches product (3, -1). KindOf applies the same
        // conversion, so change both together.
        var lists = tabs.Select(t => (t.Int("categoryId"), t.Int("subcategoryId") > 0 ? t.Int("subcategoryId") : -1)).ToHashSet();
        var orphans = Products.Where(p => !lists.Contains((p.Int("categoryId"), p.Int("subcategoryId")))).Select(p => p.Int("id")).ToList();
        Assert.Empty(orphans);
    }

    [Fact]
    public void Ads_rows_are_the_ad_ids_with_rewards()
    {
        var ads = ShippedContent.Rows("Ads");
        // The ids must match this list exactly, so adding an ad to the table means adding its id
        // here; a duplicate row fails too.
        Assert.Equal([0, 2, 3, 5, 6, 1000, 1001, 4000, 4001, 4002, 4003, 4004], ads.Select(a => a.Int("id")).Order());
        var rewards = ShippedContent.Rows("AdsReward").Select(r => r.Int("adsRewardId")).ToHashSet();
        var missing = ads.Where(a => !rewards.Contains(a.Int("adsRewardId"))).Select(a => a.Int("id")).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Bonuses_are_the_three_community_targets() =>
        Assert.Equal([0, 1, 2], ShippedContent.Rows("BonusStatus").Select(b => b.Int("id")).Order());

    /// <summary>
    /// Distinct lets one day have several reward rows; a missing day or a day 8 still fails.
    /// </summary>
    [Fact]
    public void New_commander_covers_days_one_to_seven() =>
        Assert.Equal(Enumerable.Range(1, 7), ShippedContent.Rows("NewCommander").Select(r => r.Int("day")).Distinct().Order());

    /// <summary>The daily-support stage is also the ladder index, so stages run 0, 1, 2, ... without gaps.</summary>
    [Fact]
    public void Daily_support_stages_count_from_zero()
    {
        var stages = ShippedContent.Rows("DailySupport").Select(r => r.Int("stage")).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(0, stages.Count), stages);
    }

    /// <summary>
    /// The duration has to be a multiple of 24: 720 is 30 times 24 and passes, 700 leaves 4 and
    /// fails.
    /// </summary>
    [Fact]
    public void Subscriptions_last_whole_days() =>
        Assert.All(ShippedContent.Rows("Subscription"), s => Assert.Equal(0, s.Int("duration") % 24));

    /// <summary>
    /// Returns the productKind of the first Shop tab that matches the product's category and
    /// subcategory. A product without a tab makes First throw, so tests that call this fail with an
    /// exception instead of a list of ids.
    /// </summary>
    private static int KindOf(JObject product)
    {
        var tab = ShippedContent.Rows("Shop").First(t => t.Int("categoryId") == product.Int("categoryId")
            && (t.Int("subcategoryId") > 0 ? t.Int("subcategoryId") : -1) == product.Int("subcategoryId"));
        return tab.Int("productKind");
    }
}
