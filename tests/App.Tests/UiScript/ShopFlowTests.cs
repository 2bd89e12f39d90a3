using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The shop as a player uses it, from the shop save, by taps on named widgets: refusals, the store, crystals and a survivor.</summary>
public sealed class ShopFlowTests
{
    private const string Script =
        // A new day at home first: the new commander's day-1 gold, then the shop.
        "wait ItemReceiveModal; click ConfirmButton; wait NewCommanderPage; click NewCommanderPage/ReturnButton; wait HomePage; open OpenShopPage; wait ShopPage; " +
        // Too few crystals for the Gold Crate: nothing opens.
        "click ShopPage/Product1; frames 5; " +
        // The Crystal Pouch through the store, twice: the first-time bonus once.
        "click ShopPage/SubTab2; click ShopPage/Product12; wait ItemReceiveModal; click ConfirmButton; " +
        "click ShopPage/Product12; wait ItemReceiveModal; click ConfirmButton; " +
        // The Gold Crate with the crystals, then the free Daily Gold.
        "click ShopPage/SubTab0; click ShopPage/Product1; wait ItemReceiveModal; click ConfirmButton; " +
        "click ShopPage/Product0; wait ItemReceiveModal; click ConfirmButton; " +
        // Casey through the store.
        "click ShopPage/MainTab3; click ShopPage/Product17; wait SurvivorPurchaseModal; click PurchaseButton; sleep 1.5; quit";

    [Fact]
    public void Purchases_through_the_shop_reach_the_saves_and_every_store_transaction_is_granted_and_finished()
    {
        using var flow = AppFlow.FromSave(SaveFolder(), Script);

        flow.Run(seconds: 120f);

        Assert.True(flow.Runner.Failure is null, flow.Runner.Failure + "\n" + string.Join("\n", flow.Log.Errors.Take(8)));
        var items = Read(flow, "UserItemData.json");
        Assert.Equal(30 + 200 + 100 - 50, Amount(items, 1));
        Assert.Equal(2000 + 500 + 1000, Amount(items, 0));
        Assert.True((bool)Read(flow, "UserSurvivorData.json").Single(s => (int)s["survivorId"]! == 5)["owned"]!);
        var receipts = Read(flow, "store-receipts.json");
        Assert.Equal(3, receipts.Count());
        Assert.All(receipts, r => Assert.True((bool)r["finished"]!));
        Assert.Equal(3, Read(flow, "PurchaseLedger.json")["granted"]!.Count());
    }

    private static int Amount(JToken items, int itemId) => (int)items.Single(i => (int)i["itemId"]! == itemId)["amount"]!;

    private static JToken Read(AppFlow flow, string file) => JToken.Parse(File.ReadAllText(flow.DataFile(file)));

    private static string SaveFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "tests", "Fixtures", "Saves", "Shop");
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the test binaries");
    }
}
