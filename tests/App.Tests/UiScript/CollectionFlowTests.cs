using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The collection screens as a player uses them, from the collection save, by taps and drags on named widgets.</summary>
public sealed class CollectionFlowTests
{
    // With a pop-up open the first tap on the page's return lands on the dim behind it and closes the pop-up.
    private const string Back = "click SurvivorDetailPage/ReturnButton; click SurvivorDetailPage/ReturnButton; wait SurvivorListPage; ";

    private const string Script =
        "wait HomePage; open OpenSurvivorListPage; wait SurvivorListPage; " +
        "click SortButton; wait SurvivorSortModal; click StatSortOption0; click StatSortOption1; click GroupOption2; click RoleOption3; " +
        "click SurvivorSortModal/ReturnButton; " +
        // Survivor 0 levels up; survivor 2 cannot pay its row; survivor 1 ranks up; survivor 5 lacks the items.
        "click Card0; click CharacterDetailButton; wait SurvivorDetailPage; click LevelUpButton; click LevelUpbutton; " + Back +
        "click Card2; click CharacterDetailButton; wait SurvivorDetailPage; click LevelUpButton; click LevelUpbutton; " + Back +
        "click Card1; click CharacterDetailButton; wait SurvivorDetailPage; click RankUpButton; click RankUpbutton; " + Back +
        "click Card5; click CharacterDetailButton; wait SurvivorDetailPage; click RankUpButton; click RankUpbutton; " + Back +
        "click RoleButton; wait RoleListModal; click RoleListModal/ReturnButton; click SurvivorGroup0; wait GroupListModal; click GroupListModal/ReturnButton; " +
        // The formation and its loadouts.
        "click FormationButton; wait FormationPage; frames 120; drag Card4 > Slot3; frames 120; " +
        "click ChangeLoadoutButton; wait LoadoutListPage; frames 30; drag LoadoutCard1 > Preview1/MainDropZone; drag LoadoutCard3 > Preview1/SubDropZone; " +
        "open OpenLoadoutDetailPage; wait LoadoutDetailPage; click AscendButton; click Ascendbutton; frames 5; " +
        "open OpenUnitIntroModal(3); wait UnitIntroModal; click UnitIntroModal/ReturnButton; frames 5; quit";

    [Fact]
    public void Upgrades_formation_and_loadouts_made_through_the_screens_reach_the_saves()
    {
        using var flow = AppFlow.FromSave(SaveFolder(), Script);

        flow.Run(seconds: 300f);

        Assert.Null(flow.Runner.Failure);
        var survivors = Read(flow, "UserSurvivorData.json");
        Assert.Equal((1, 4), RankAndLevel(survivors, 0));
        Assert.Equal((2, 2), RankAndLevel(survivors, 2));
        Assert.Equal((2, 1), RankAndLevel(survivors, 1));
        Assert.Equal((3, 5), RankAndLevel(survivors, 5));
        var items = Read(flow, "UserItemData.json");
        Assert.Equal(50000 - 440 - 1500, Amount(items, 0));
        Assert.Equal(1200 - 250, Amount(items, 3));
        Assert.Equal(7 - 5, Amount(items, 100));
        var formation = Read(flow, "UserFormationData.json");
        Assert.Equal(4, (int)formation["position4"]!);
        Assert.Equal((1, 3), ((int)formation["loadoutMain2"]!, (int)formation["loadoutSub2"]!));
        Assert.Equal(2, (int)Read(flow, "UserLoadoutData.json").Single(l => (int)l["loadoutId"]! == 0)["ascend"]!);
        Assert.Contains("Not enough material to evolve", flow.Log.Infos);
        Assert.Contains("Not enough material to rank up", flow.Log.Infos);
    }

    private static (int, int) RankAndLevel(JToken survivors, int id)
    {
        var record = survivors.Single(s => (int)s["survivorId"]! == id);
        return ((int)record["rank"]!, (int)record["level"]!);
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
