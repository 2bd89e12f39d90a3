using LastBasement.Engine;
using LastBasement.Game.Core.Services.Pools;
using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>
/// The collection screens as a player uses them, from the collection save: reached from the home page's buttons,
/// driven by taps and drags on named widgets, checked in the saves after each action and across restarts.
/// </summary>
public sealed class CollectionFlowTests
{
    // With a pop-up open the first tap on the page's return lands on the dim behind it and closes the pop-up.
    private const string Back = "click SurvivorDetailPage/ReturnButton; click SurvivorDetailPage/ReturnButton; wait SurvivorListPage";

    private const string ToList = "wait HomePage; click UnitButton; wait SurvivorListPage";

    // Owned 0-7 with rarities 0, 0, 1, 0, 1, 1, 2, 2 and levels 3, 10, 2, 5, 1, 5, 1, 1; the formation holds 0, 3 and 1.
    public static TheoryData<string, int[]> SortPicks => new()
    {
        { "StatSortOption0", [1, 3, 5, 0, 2, 4, 6, 7] },
        { "StatSortOption1", [6, 7, 2, 4, 5, 0, 1, 3] },
        { "StatSortOption2", [1, 5, 6, 2, 0, 7, 3, 4] },
        { "StatSortOption3", [1, 5, 0, 7, 2, 6, 3, 4] },
        { "StatSortOption4", [7, 6, 3, 4, 0, 1, 2, 5] },
        // Groups: 0-2 in 1 and 3, 3 in 2 and 3, 4 in 2 and 4, 5 in 1 and 4, 6-7 in 2 and 4.
        { "GroupOption1", [0, 1, 2, 5, 3, 4, 6, 7] },
        { "GroupOption2", [3, 4, 6, 7, 0, 1, 2, 5] },
        { "GroupOption3", [0, 1, 2, 3, 4, 5, 6, 7] },
        { "GroupOption4", [4, 5, 6, 7, 0, 1, 2, 3] },
        // Roles of 0-7: 2, 1, 2, 3, 4, 1, 2, 3.
        { "RoleOption1", [1, 5, 0, 2, 3, 4, 6, 7] },
        { "RoleOption2", [0, 2, 6, 1, 3, 4, 5, 7] },
        { "RoleOption3", [3, 7, 0, 1, 2, 4, 5, 6] },
        { "RoleOption4", [4, 0, 1, 2, 3, 5, 6, 7] },
    };

    [Fact]
    public void Every_sort_pick_reorders_the_list_behind_the_open_modal()
    {
        using var flow = AppFlow.FromSave(SaveFolder(), ToList + "; click SortButton; wait SurvivorSortModal");
        flow.Run();

        foreach (var (option, order) in SortPicks.Select(row => ((string)row[0], (int[])row[1])))
        {
            flow.Then($"click {option}; frames 2");

            Assert.True(order.SequenceEqual(CardOrder(flow)), option + " gave " + string.Join(", ", CardOrder(flow)));
        }
    }

    [Fact]
    public void Upgrades_formation_and_loadouts_made_through_the_screens_reach_the_saves()
    {
        using var flow = AppFlow.FromSave(SaveFolder(), ToList);
        flow.Run();

        // Survivor 0 levels up on its row 3.
        flow.Then("click Card0; click CharacterDetailButton; wait SurvivorDetailPage; click LevelUpButton; click LevelUpbutton; " + Back);
        Assert.Equal((1, 4), RankAndLevel(flow, 0));
        Assert.Equal((50000 - 440, 1200 - 250), GoldAndExperience(flow));

        // Survivor 2 cannot pay its row 11.
        flow.Then("click Card2; click CharacterDetailButton; wait SurvivorDetailPage; click LevelUpButton; click LevelUpbutton; " + Back);
        Assert.Equal((2, 2), RankAndLevel(flow, 2));
        Assert.Equal((50000 - 440, 1200 - 250), GoldAndExperience(flow));
        Assert.Contains("Not enough material to evolve", flow.Log.Infos);

        // Survivor 1, at its rank's cap, ranks up for five of item 100 and no gold.
        flow.Then("click Card1; click CharacterDetailButton; wait SurvivorDetailPage; click RankUpButton; click RankUpbutton; " + Back);
        Assert.Equal((2, 1), RankAndLevel(flow, 1));
        Assert.Equal(7 - 5, Amount(Read(flow, "UserItemData.json"), 100));
        Assert.Equal((50000 - 440, 1200 - 250), GoldAndExperience(flow));

        // Survivor 5 lacks the items.
        flow.Then("click Card5; click CharacterDetailButton; wait SurvivorDetailPage; click RankUpButton; click RankUpbutton; " + Back);
        Assert.Equal((3, 5), RankAndLevel(flow, 5));
        Assert.Contains("Not enough material to rank up", flow.Log.Infos);

        flow.Then("click CharacterDetailButton; wait SurvivorDetailPage; click RoleButton; wait RoleListModal; click RoleListModal/ReturnButton; " +
            "click SurvivorDetailPage/ReturnButton; wait SurvivorListPage; " +
            "click RoleButton; wait RoleListModal; click RoleListModal/ReturnButton; click SurvivorGroup0; wait GroupListModal; click GroupListModal/ReturnButton; " +
            "wait SurvivorListPage");

        // The combine page from the formation page, then the loadout detail page from home.
        flow.Then("click FormationButton; wait FormationPage; click ChangeLoadoutButton; wait LoadoutListPage; frames 30; " +
            "drag LoadoutCard1 > Preview1/MainDropZone; drag LoadoutCard3 > Preview1/SubDropZone; frames 5");
        var formation = Read(flow, "UserFormationData.json");
        Assert.Equal((1, 3), ((int)formation["loadoutMain2"]!, (int)formation["loadoutSub2"]!));

        // Loadout 0 ascends for 1500 gold, then levels up on row (1, 10) under its new cap.
        flow.Then("click LoadoutListPage/HomeButton; wait HomePage; click LoadoutButton; wait LoadoutDetailPage; " +
            "click AscendButton; click Ascendbutton; click LoadoutDetailPage/ReturnButton; click LevelUpButton; click LevelUpbutton; frames 5");
        var loadout = Read(flow, "UserLoadoutData.json").Single(l => (int)l["loadoutId"]! == 0);
        Assert.Equal((2, 11), ((int)loadout["ascend"]!, (int)loadout["level"]!));
        Assert.Equal((50000 - 440 - 1500 - 1600, 1200 - 250 - 710), GoldAndExperience(flow));

        flow.Then("open OpenUnitIntroModal(3); wait UnitIntroModal; click UnitIntroModal/ReturnButton; wait LoadoutDetailPage");
        Assert.Empty(ScreenErrors(flow));
    }

    [Fact]
    public void A_formation_change_is_what_the_restarted_game_shows_and_saves()
    {
        var flow = AppFlow.FromSave(SaveFolder(), ToList + "; click FormationButton; wait FormationPage; frames 60; drag Card4 > Slot3; frames 30");
        try
        {
            flow.Run();
            Assert.Equal(4, Slot(flow, 3));

            // Reopened from the home page's formation preview.
            const string ToFormation = "wait HomePage; click UnitPreview0; wait FormationPage; frames 60";
            flow = flow.Restart(ToFormation);
            flow.Run();
            Assert.NotNull(flow.Find("Slot3/DeployedContainer"));
            Assert.Equal(4, Slot(flow, 3));

            flow.Then("drag Slot3/DeployedContainer > CardCollection; frames 30");
            flow = flow.Restart(ToFormation);
            flow.Run();
            Assert.NotNull(flow.Find("Slot3/UndeployedContainer"));
            Assert.Null(flow.Find("Slot3/DeployedContainer"));
            Assert.Equal(-1, Slot(flow, 3));
            Assert.Empty(ScreenErrors(flow));
        }
        finally
        {
            flow.Dispose();
        }
    }

    // The start-up's pool manager asks for a label no asset carries yet; that is not these screens' doing.
    private static IEnumerable<string> ScreenErrors(AppFlow flow) => flow.Log.Errors.Where(e => !e.Contains(PoolLabels.Battle, StringComparison.Ordinal));

    private static IEnumerable<int> CardOrder(AppFlow flow) =>
        flow.Find("SurvivorListPage/CardContainer")!.Transform.Children
            .Select(c => c.SceneObject)
            .Where(o => !o.IsDestroyed && o.ActiveSelf)
            .Select(o => int.Parse(o.Name["Card".Length..], System.Globalization.CultureInfo.InvariantCulture));

    private static int Slot(AppFlow flow, int index) => (int)Read(flow, "UserFormationData.json")["position" + (index + 1)]!;

    private static (int, int) RankAndLevel(AppFlow flow, int id)
    {
        var record = Read(flow, "UserSurvivorData.json").Single(s => (int)s["survivorId"]! == id);
        return ((int)record["rank"]!, (int)record["level"]!);
    }

    private static (int, int) GoldAndExperience(AppFlow flow)
    {
        var items = Read(flow, "UserItemData.json");
        return (Amount(items, 0), Amount(items, 3));
    }

    private static int Amount(JToken items, int itemId) => (int)items.Single(i => (int)i["itemId"]! == itemId)["amount"]!;

    private static JToken Read(AppFlow flow, string file) => JToken.Parse(File.ReadAllText(flow.DataFile(file)));

    private static string SaveFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "tests", "Fixtures", "Saves", "Collection");
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the test binaries");
    }
}
