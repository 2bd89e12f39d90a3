using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Services.Sdk.Store;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Shop.NewCommander;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>
/// The shop and reward screens as a player uses them over nine calendar days, from the shop save, by taps on named
/// widgets: refusals, the store (ok, cancel, fail), crystals, ads, limits, survivors, packs, the daily-support ladder
/// across midnights, the community bonuses, the new commander's seven days, passes and a restart. The saves are read
/// after every step; the wall clock moves only between steps.
/// </summary>
public sealed class ShopFlowTests
{
    private const int Gold = 0;
    private const int Crystal = 1;
    private const int Experience = 3;
    private const int Medal = 100;
    private const int Ticket = 101;
    private static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0);

    // Between two rewarded ads the stand-in loads the next one.
    private const string Ad = "close-ad; wait ItemReceiveModal; click ConfirmButton; frames 180; ";

    // Leaving the shop for home is a new entry of the home page: on a new calendar day it grants the day's reward.
    private const string ShopAndBack = "click ShopButton; wait ShopPage; click ShopPage/ReturnButton; ";

    [Fact]
    public void Nine_days_of_shopping_and_rewards_reach_the_saves_and_survive_a_restart()
    {
        using var flow = AppFlow.FromSave(SaveFolder(), Morning,
            // The first home entry of the day: the new commander's day 1, then home and the shop.
            "wait NewCommanderPage; wait ItemReceiveModal; click ConfirmButton; click NewCommanderPage/ReturnButton; wait HomePage; " +
            "click ShopButton; wait ShopPage; " +
            // Too few crystals for the Gold Crate: nothing opens.
            "click ShopPage/Product1; frames 5", "--ads", "ready");
        flow.Run();
        Assert.True(flow.Runner.Failure is null, flow.Runner.Failure + " " + ScreenQueries.DescribeTops() + "\n" + string.Join("\n", flow.Log.Errors.Take(5)));
        var saves = new Saves(flow);
        Assert.Equal("ShopPage", ScreenQueries.DescribeTops());
        Assert.Equal((30, 1000), (saves.Item(Crystal), saves.Item(Gold)));
        Assert.Equal(1, saves.LoginDay);

        // The Crystal Pouch through the store twice: the first-time bonus once. Then a cancel and a decline change nothing.
        flow.Then("click SubTab2; click Product12; wait ItemReceiveModal; click ConfirmButton; click Product12; wait ItemReceiveModal; click ConfirmButton");
        saves = new Saves(flow);
        Assert.Equal(30 + 200 + 100, saves.Item(Crystal));
        Assert.Equal((-1, 2), saves.Shop(12));
        flow.Sdk.Store.Mode = StoreMode.Cancel;
        flow.Then("click Product12; frames 90");
        flow.Sdk.Store.Mode = StoreMode.Fail;
        flow.Then("click Product12; frames 150");
        flow.Sdk.Store.Mode = StoreMode.Ok;
        saves = new Saves(flow);
        Assert.Equal(330, saves.Item(Crystal));
        Assert.Equal((-1, 2), saves.Shop(12));
        Assert.Equal(2, saves.Receipts.Count());
        Assert.Equal("ShopPage", ScreenQueries.DescribeTops());

        // The Gold Crate for crystals; the Gold Drop for an ad.
        flow.Then("click SubTab0; click Product1; wait ItemReceiveModal; click ConfirmButton; click Product3; " + Ad);
        saves = new Saves(flow);
        Assert.Equal((280, 1000 + 2000 + 1000), (saves.Item(Crystal), saves.Item(Gold)));
        Assert.Equal((2, 1), saves.Shop(3));

        // The free items to their daily limits: the next tap is refused and the cards are masked.
        flow.Then("click Product0; wait ItemReceiveModal; click ConfirmButton; click Product0; frames 5; " +
            "click SubTab1; click Product4; wait ItemReceiveModal; click ConfirmButton; click Product4; frames 5");
        saves = new Saves(flow);
        Assert.Equal((4500, 300), (saves.Item(Gold), saves.Item(Experience)));
        Assert.Equal([(0, 1), (0, 1)], new[] { saves.Shop(0), saves.Shop(4) });
        Assert.Equal("ShopPage", ScreenQueries.DescribeTops());
        var dailyExperience = Row<SmallShopItemView>("Product4");
        Assert.True(dailyExperience.inactiveMask.ActiveSelf);
        Assert.Equal("Daily limit: 0", dailyExperience.remainCount.Value);

        // Survivors: Casey through the store, introduced; March refused while short, then bought; Adira after five ads.
        flow.Then("click MainTab3; click Product17; wait SurvivorPurchaseModal; click PurchaseButton; wait UnitIntroModal; click UnitIntroModal/ReturnButton; " +
            "click Product10; wait SurvivorPurchaseModal; click PurchaseButton; frames 10");
        saves = new Saves(flow);
        Assert.True(saves.Owns(5));
        Assert.False(saves.Owns(6));
        Assert.Equal(280, saves.Item(Crystal));
        Assert.Equal("ShopPage, SurvivorPurchaseModal", ScreenQueries.DescribeTops());
        flow.Then("click SurvivorPurchaseModal/ReturnButton; click MainTab0; click SubTab2; click Product12; wait ItemReceiveModal; click ConfirmButton; " +
            "click MainTab3; click Product10; wait SurvivorPurchaseModal; click PurchaseButton; wait UnitIntroModal; click UnitIntroModal/ReturnButton; " +
            "click Product11; wait SurvivorPurchaseModal" + string.Concat(Enumerable.Repeat("; click PurchaseButton; close-ad; frames 180", 4)), seconds: 120f);
        saves = new Saves(flow);
        Assert.True(saves.Owns(6));
        Assert.Equal(380 - 300, saves.Item(Crystal));
        Assert.Equal(4, saves.AdsWatched(6));
        Assert.False(saves.Owns(7));
        flow.Then("click PurchaseButton; close-ad; wait UnitIntroModal; click UnitIntroModal/ReturnButton; frames 10", seconds: 60f);
        saves = new Saves(flow);
        Assert.True(saves.Owns(7));
        Assert.All([10, 11, 17], id => Assert.True(Row<SurvivorShopItemView>("Product" + id).inactiveMask.ActiveSelf));

        // Packs: the priced Supply Drop through the store, then the free Starter Pack, whose Casey is already owned.
        var before = new Saves(flow);
        flow.Then("click MainTab1; click Product15; wait ShopPackDetailModal; click BuyButton; wait ItemReceiveModal; click ConfirmButton; " +
            "click Product7; wait ShopPackDetailModal; click BuyButton; wait ItemReceiveModal; click ConfirmButton; " +
            "click Product15; frames 5; click Product7; frames 5");
        saves = new Saves(flow);
        Assert.Equal("ShopPage", ScreenQueries.DescribeTops());
        Assert.Equal(before.Item(Gold) + 8000 + 3000, saves.Item(Gold));
        Assert.Equal(before.Item(Experience) + 4000 + 2000, saves.Item(Experience));
        Assert.Equal(before.Item(Crystal) + 300, saves.Item(Crystal));
        Assert.Equal((before.Item(Medal) + 10, before.Item(Ticket) + 5), (saves.Item(Medal), saves.Item(Ticket)));
        Assert.Equal([(0, 1), (0, 1)], new[] { saves.Shop(15), saves.Shop(7) });

        // Daily support, day 1: the five stages in order; a tap on a claimed one grants nothing.
        before = saves;
        flow.Then("click ShopPage/ReturnButton; wait HomePage; click DailySupportButton; wait DailySupportModal; " +
            string.Concat(Enumerable.Range(0, 5).Select(s => $"click Stage{s}/WatchButton; " + Ad)) + "click Stage0/RewardImage; frames 30", seconds: 120f);
        saves = new Saves(flow);
        Assert.Equal(5, saves.SupportWatched);
        Assert.Equal(before.Item(Gold) + 500 + 500, saves.Item(Gold));
        Assert.Equal(before.Item(Crystal) + 20 + 50, saves.Item(Crystal));
        Assert.Equal("HomePage, DailySupportModal", ScreenQueries.DescribeTops());

        // Midnight with the ladder open: it starts again, stamped with the new day. Day 2: two stages.
        flow.Clock!.Now = Morning.Date.AddDays(1).AddSeconds(1);
        flow.Then("frames 90");
        saves = new Saves(flow);
        Assert.Equal((0, "20260311"), (saves.SupportWatched, saves.SupportDay));
        before = saves;
        flow.Then("click Stage0/WatchButton; " + Ad + "click Stage1/WatchButton; " + Ad + "click DailySupportModal/CloseButton; wait HomePage");
        saves = new Saves(flow);
        Assert.Equal(2, saves.SupportWatched);
        Assert.Equal((before.Item(Gold) + 500, before.Item(Experience) + 300), (saves.Item(Gold), saves.Item(Experience)));

        // Day 3, the ladder closed across midnight: a fresh one on opening.
        flow.Clock.Now = Morning.AddDays(2);
        flow.Then("click DailySupportButton; wait DailySupportModal; frames 10; click DailySupportModal/CloseButton; wait HomePage");
        saves = new Saves(flow);
        Assert.Equal((0, "20260312"), (saves.SupportWatched, saves.SupportDay));

        // The community's three bonuses once each; second taps grant nothing.
        before = saves;
        flow.Then("click ComunityButton; wait CommunityModal; " +
            "click ChatServerButton; wait ItemReceiveModal; click ConfirmButton; click SocialPageButton; wait ItemReceiveModal; click ConfirmButton; " +
            "click GroupButton; wait ItemReceiveModal; click ConfirmButton; click ChatServerButton; click GroupButton; frames 10");
        saves = new Saves(flow);
        Assert.Equal(before.Item(Crystal) + 150, saves.Item(Crystal));
        Assert.Equal([true, true, true], saves.BonusesTaken);
        Assert.Equal("HomePage, CommunityModal", ScreenQueries.DescribeTops());

        // The new commander's days 2-7, one a calendar day, each shown once with the next one glowing.
        flow.Then("click CommunityModal/ReturnButton; wait HomePage");
        (int Item, int Amount)[] dayRewards = [(Experience, 800), (Crystal, 50), (Medal, 5), (Gold, 3000), (Crystal, 100), (Crystal, 200)];
        for (var day = 2; day <= 7; day++)
        {
            flow.Clock.Now = Morning.AddDays(day);
            before = new Saves(flow);
            var shown = day == 7 ? "wait UnitIntroModal; click UnitIntroModal/ReturnButton; " : "wait ItemReceiveModal; click ConfirmButton; ";
            flow.Then(ShopAndBack + "wait NewCommanderPage; " + shown + "frames 5");
            saves = new Saves(flow);
            Assert.Equal(day, saves.LoginDay);
            var (item, amount) = dayRewards[day - 2];
            Assert.Equal(before.Item(item) + amount, saves.Item(item));
            var cards = Screen<NewCommanderPageView>("NewCommanderPage")._newCommanderItemViews;
            Assert.Equal(Enumerable.Range(1, day), Enumerable.Range(1, 7).Where(d => cards[d - 1]._hasClaimed.ActiveSelf));
            Assert.Equal(day < 7 ? [day + 1] : [], Enumerable.Range(1, 7).Where(d => cards[d - 1]._glowEffect.ActiveSelf));
            flow.Then("click NewCommanderPage/ContinueButton; wait HomePage");
        }

        // Day 8 offers no page. The passes, bought on this last day so that the restart has no day's claim to make.
        flow.Clock.Now = Morning.AddDays(8);
        flow.Then(ShopAndBack + "wait HomePage; frames 60");
        Assert.Equal("HomePage", ScreenQueries.DescribeTops());
        before = new Saves(flow);
        Assert.Equal(8, before.LoginDay);
        flow.Then("click ShopButton; wait ShopPage; click MainTab2; click Product9; wait ItemReceiveModal; click ConfirmButton; " +
            "click Product16; wait ItemReceiveModal; click ConfirmButton; click Product9; frames 5; click Product16; frames 5");
        saves = new Saves(flow);
        Assert.Equal("ShopPage", ScreenQueries.DescribeTops());
        Assert.Equal(before.Item(Crystal) + 100 + 20 + 300 + 50, saves.Item(Crystal));
        Assert.Equal(before.Item(Gold) + 2000 + 500 + 5000 + 1000, saves.Item(Gold));
        Assert.Equal([(0, 1), (0, 1)], new[] { saves.Shop(9), saves.Shop(16) });

        // A restart on the same folder: every file as it was but the start's login stamps, every store transaction
        // finished and granted once.
        Assert.Null(flow.Runner.Failure);
        var files = saves.UserFiles();
        using var restarted = flow.Restart("wait HomePage; frames 120");
        restarted.Run();
        Assert.Null(restarted.Runner.Failure);
        saves = new Saves(restarted);
        var after = saves.UserFiles();
        Assert.Equal(files.Keys.Order(), after.Keys.Order());
        Assert.All(files, f => Assert.True(f.Value == after[f.Key], f.Key + " changed at the restart:\n" + after[f.Key]));
        Assert.Equal("HomePage", ScreenQueries.DescribeTops());
        Assert.All(saves.Receipts, r => Assert.True((bool)r["finished"]!));
        Assert.Equal(6, saves.Receipts.Count());
        Assert.Equal(saves.Receipts.Select(r => (string)r["transactionId"]!).Order(), saves.Granted.Order());
    }

    // The view of a row of the shop page now on top, by its copy's name.
    private static T Row<T>(string name)
        where T : Behaviour =>
        Screen<T>("ShopPage", name);

    private static T Screen<T>(string screen, string? under = null)
        where T : Behaviour
    {
        var top = ScreenQueries.Tops().Single(s => s.Identifier == screen);
        return top.SceneObject.GetComponentsInChildren<T>().First(v => under is null || v.SceneObject.Name == under);
    }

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

    /// <summary>The saved files of the flow's data folder as they were on disk when it was taken.</summary>
    private sealed class Saves(AppFlow flow)
    {
        private readonly Dictionary<string, string> _files = Directory.GetFiles(flow.DataFile(""), "*.json")
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        public int LoginDay => (int)Read("UserNewCommanderData.json")["loginDay"]!;

        public int SupportWatched => (int)Read("UserDailySupportData.json")["numberWatch"]!;

        public string SupportDay => ((string)Read("UserDailySupportData.json")["lastLogin"]!)[..8];

        public bool[] BonusesTaken => Read("UserBonusData.json").Select(b => (bool)b["received"]!).ToArray();

        public JToken Receipts => Read("store-receipts.json");

        public IEnumerable<string> Granted => Read("PurchaseLedger.json")["granted"]!.Select(g => (string)g!);

        public int Item(int itemId) => (int)Read("UserItemData.json").Single(i => (int)i["itemId"]! == itemId)["amount"]!;

        public (int Remain, int BoughtTime) Shop(int productId)
        {
            var record = Read("UserShopData.json").Single(r => (int)r["productId"]! == productId);
            return ((int)record["remain"]!, (int)record["boughtTime"]!);
        }

        public bool Owns(int survivorId) => (bool)Read("UserSurvivorData.json").Single(s => (int)s["survivorId"]! == survivorId)["owned"]!;

        public int AdsWatched(int adsId) => (int)Read("UserAdsData.json").Single(a => (int)a["id"]! == adsId)["watchTimes"]!;

        /// <summary>Every user file's content by name, without the login stamps a start writes.</summary>
        public Dictionary<string, string> UserFiles() => _files
            .Where(f => f.Key.StartsWith("User", StringComparison.Ordinal))
            .ToDictionary(f => f.Key, f => Unstamped(f.Value));

        private static string Unstamped(string json)
        {
            var token = JToken.Parse(json);
            foreach (var stamp in token.SelectTokens("..lastLogin").ToList())
            {
                stamp.Parent!.Remove();
            }
            return token.ToString();
        }

        private JToken Read(string file) => JToken.Parse(_files[file]);
    }
}
