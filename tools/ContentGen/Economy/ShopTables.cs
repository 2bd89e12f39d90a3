/*
 * Defines the shop's content as tables joined by number. A product finds its tab through category
 * and subcategory, its contents through packId in Package or a pass id in Subscription, and its ad
 * through the ids in RewardTables. Build yields the tables in turn and the private helpers shape
 * the rows; nothing here checks the joins, so a new pack or pass needs its rows added by hand.
 * TextCatalog reads the public pack ids to supply the texts.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Economy;

/// <summary>
/// Shop tabs, products, packages and the passes. Products are free, paid in crystals, unlocked by watching ads or
/// money-priced (bought through the store), each with a purchase limit per period.
/// </summary>
internal static class ShopTables
{
    /// <summary>
    /// Tab and Product both write these kinds, and the products in a tab carry the tab's kind:
    /// category 3 is Pass in both tables.
    /// </summary>
    private const int Small = 0;
    private const int Large = 1;
    private const int Pass = 2;
    private const int SurvivorKind = 3;

    /// <summary>
    /// The payment type decides what the required id of a product means: an item id for ByItem, an
    /// ad id for ByAds, and -1 for Free and ByMoney, where nothing is looked up.
    /// </summary>
    private const int Free = 0;
    private const int ByItem = 1;
    private const int ByMoney = 2;
    private const int ByAds = 3;

    /// <summary>
    /// Pack ids tie a product to its Package rows and are also part of the text keys, so changing a
    /// number renames those keys.
    /// </summary>
    public const int StarterPackId = 1;
    public const int WeeklyPackId = 2;
    public const int SupplyDropPackId = 3;
    /// <summary>
    /// Shares its number space with Ids.SurvivorPass, which is 1, and not with the pack ids: 2 is
    /// also the weekly pack, but in another column.
    /// </summary>
    public const int CommanderPassId = 2;

    public static IEnumerable<Table> Build()
    {
        // The survivor list opens the shop on its fourth main tab, so the survivors tab must come fourth.
        yield return new Table("Shop",
        [
            Tab(0, 1, "Supplies", 1, "Gold", Small),
            Tab(1, 1, "Supplies", 2, "Experience", Small),
            Tab(2, 2, "Packs", 0, "Packs", Large),
            Tab(3, 3, "Passes", 0, "Passes", Pass),
            Tab(4, 4, "Survivors", 0, "Survivors", SurvivorKind),
            Tab(5, 1, "Supplies", 3, "Crystals", Small),
        ]);

        // Pack products leave the item at -1 with amount 0 and name a packId instead. For passes
        // the item id is the subscription's subId, so the 1 and 2 there do not mean crystal and
        // fuel. Subcategory is -1 wherever the category is not split into subtabs.
        yield return new Table("ShopProduct",
        [
            Product(0, 1, 1, Small, "Daily Gold", 1, Ids.Gold, 500, Free, -1, 0, limit: 1, resetTime: 24),
            Product(1, 1, 1, Small, "Gold Crate", 1, Ids.Gold, 2000, ByItem, Ids.Crystal, 50),
            Product(2, 1, 1, Small, "Gold Vault", 2, Ids.Gold, 6000, ByItem, Ids.Crystal, 120, value: 25, limit: 5, resetTime: 168),
            Product(3, 1, 1, Small, "Gold Drop", 1, Ids.Gold, 1000, ByAds, 1000, 0, limit: 3, resetTime: 24),
            Product(4, 1, 2, Small, "Daily Experience", 1, Ids.Experience, 300, Free, -1, 0, limit: 1, resetTime: 24),
            Product(5, 1, 2, Small, "Field Manual", 1, Ids.Experience, 1500, ByItem, Ids.Crystal, 50),
            Product(6, 1, 2, Small, "Training Tape", 1, Ids.Experience, 800, ByAds, 1001, 0, limit: 3, resetTime: 24),
            Product(7, 2, -1, Large, "Starter Pack", 3, -1, 0, Free, -1, 0, packId: StarterPackId, value: 200, limit: 1, resetTime: 0, first: true),
            Product(8, 2, -1, Large, "Weekly Supplies", 2, -1, 0, Free, -1, 0, packId: WeeklyPackId, value: 100, limit: 1, resetTime: 168),
            Product(9, 3, -1, Pass, "Survivor Pass", 3, Ids.SurvivorPass, 1, Free, -1, 0, value: 300, limit: 1, resetTime: 720),
            Product(10, 4, -1, SurvivorKind, "March", 3, Ids.March, 1, ByItem, Ids.Crystal, 300, limit: 1, resetTime: 0),
            Product(11, 4, -1, SurvivorKind, "Adira", 3, Ids.Adira, 1, ByAds, 6, 0, limit: 1, resetTime: 0),
            Product(12, 1, 3, Small, "Crystal Pouch", 1, Ids.Crystal, 100, ByMoney, -1, 0.99f, bonus: 100),
            Product(13, 1, 3, Small, "Crystal Chest", 2, Ids.Crystal, 550, ByMoney, -1, 4.99f, value: 10, bonus: 550),
            Product(14, 1, 3, Small, "Crystal Hoard", 3, Ids.Crystal, 1200, ByMoney, -1, 9.99f, value: 20, limit: 2, resetTime: 720, bonus: 1200),
            Product(15, 2, -1, Large, "Supply Drop", 3, -1, 0, ByMoney, -1, 4.99f, packId: SupplyDropPackId, value: 300, limit: 1, resetTime: 168),
            Product(16, 3, -1, Pass, "Commander Pass", 4, CommanderPassId, 1, ByMoney, -1, 9.99f, value: 500, limit: 1, resetTime: 720),
            Product(17, 4, -1, SurvivorKind, "Casey", 2, Ids.Casey, 1, ByMoney, -1, 2.99f, limit: 1, resetTime: 0),
        ]);

        // One row per item in a pack, so packageId repeats: the starter pack takes four rows.
        yield return new Table("Package",
        [
            PackageRow(StarterPackId, Ids.Casey, 1),
            PackageRow(StarterPackId, Ids.Gold, 3000),
            PackageRow(StarterPackId, Ids.Experience, 2000),
            PackageRow(StarterPackId, Ids.RankMedal, 10),
            PackageRow(WeeklyPackId, Ids.Gold, 5000),
            PackageRow(WeeklyPackId, Ids.Experience, 3000),
            PackageRow(WeeklyPackId, Ids.RankInsignia, 3),
            PackageRow(SupplyDropPackId, Ids.Gold, 8000),
            PackageRow(SupplyDropPackId, Ids.Experience, 4000),
            PackageRow(SupplyDropPackId, Ids.Crystal, 300),
            PackageRow(SupplyDropPackId, Ids.RankInsignia, 5),
        ]);

        // One row per item that a pass pays out, so subId repeats. The last argument equals the
        // value given to the pass product above, 300 and 500, and has to be kept equal by hand.
        yield return new Table("Subscription",
        [
            Subscription(Ids.SurvivorPass, "Survivor Pass", "Crystals and gold every day for 30 days.", Ids.Crystal, 100, 20, 300),
            Subscription(Ids.SurvivorPass, "Survivor Pass", "Crystals and gold every day for 30 days.", Ids.Gold, 2000, 500, 300),
            Subscription(CommanderPassId, "Commander Pass", "A commander's share: more crystals and gold, every day for 30 days.", Ids.Crystal, 300, 50, 500),
            Subscription(CommanderPassId, "Commander Pass", "A commander's share: more crystals and gold, every day for 30 days.", Ids.Gold, 5000, 1000, 500),
        ]);
    }

    private static Row Tab(int id, int category, string categoryName, int sub, string subName, int kind) => new Row()
        .Int("id", id)
        .Int("categoryId", category)
        .Text("categoryName", categoryName)
        .Int("subcategoryId", sub)
        .Text("subcategoryName", subName)
        .Int("productKind", kind);

    /// <summary>
    /// Optional arguments hold the common case: no pack, no bonus, limit -1 and no reset. The reset
    /// type follows from the hours: 24, 168 and 720 give 1, 2 and 3, and any other number gives 0
    /// while the hours are still written. Cost arrives as a float, and Row.Float rounds it to four
    /// decimals, so 0.99f, which widens to about 0.99000001, is stored as 0.99.
    /// </summary>
    private static Row Product(
        int id, int category, int sub, int kind, string name, int rarity, int itemId, int amount,
        int payment, int required, float cost, int packId = -1, int value = 0, int limit = -1, int resetTime = 0,
        bool first = false, int bonus = 0) => new Row()
        .Int("id", id)
        .Int("categoryId", category)
        .Int("subcategoryId", sub)
        .Int("productType", kind)
        .Text("productName", name)
        .Int("rarity", rarity)
        .Int("itemId", itemId)
        .Int("packId", packId)
        .Int("itemAmount", amount)
        .Int("bonusAmount", bonus)
        .Int("paymentType", payment)
        .Int("requiredItemId", required)
        .Float("cost", cost)
        .Int("valuePercentage", value)
        .Int("limitBuy", limit)
        .Int("resetType", resetTime switch { 24 => 1, 168 => 2, 720 => 3, _ => 0 })
        .Int("resetTime", resetTime)
        .Bool("firstPurchase", first)
        .Int("modelId", id);

    /// <summary>
    /// Name and description are text keys, not texts: pack 1 gives package_name_1.
    /// TextCatalog.Build must add both keys for each new pack, as the generation does not compare
    /// them.
    /// </summary>
    private static Row PackageRow(int packageId, int itemId, int amount) => new Row()
        .Int("packageId", packageId)
        .Text("name", Keys.PackageName(packageId))
        .Text("description", Keys.PackageDescription(packageId))
        .Int("itemId", itemId)
        .Int("amount", amount);

    /// <summary>A pass runs 30 days: an instant grant, then a daily one.</summary>
    private static Row Subscription(int subId, string name, string description, int itemId, int instant, int daily, int percentage) => new Row()
        .Int("subId", subId)
        .Text("name", name)
        .Text("description", description)
        .Int("itemId", itemId)
        .Int("instantAmount", instant)
        .Int("dailyAmount", daily)
        .Int("duration", 720)
        .Int("percentage", percentage);
}
