/*
 * Plays scripted visits to lobby screens from saved games and checks that no visible text
 * overflows its box. Each row of Screens names a save fixture, a UI script and the identifier of
 * the screen the script must end on. The test runs the script, Texts gathers the visible texts of
 * that screen, and Spills lays out each one and compares it with its box. Describe turns the
 * offenders into the failure message, so one run reports them together. Texts looks in the scenes
 * the engine has loaded at that moment, so it has to be called after the run and before the flow
 * is disposed.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.UI;

namespace LastBasement.App.Tests.UiScript;

/// <summary>
/// The lobby screens a new player opens, reached through the real interface from the checked-in saves: every text
/// shown on the screen on top keeps its lines inside its box, laid out with the headless host's measurer.
/// </summary>
public sealed class LobbyTextFitTests
{
    /// <summary>
    /// The Shop save meets NewCommanderPage and its reward modal first, so both are closed before
    /// the shop can be opened. The trailing separator lets a row append its next step directly.
    /// </summary>
    private const string ToShop = "wait NewCommanderPage; wait ItemReceiveModal; click ConfirmButton; click NewCommanderPage/ReturnButton; wait HomePage; " +
        "click ShopButton; wait ShopPage; ";

    /// <summary>
    /// A fixed time handed to the flow, so that pages tied to the calendar day do not vary with the
    /// day the tests run.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0);

    /// <summary>
    /// Starts at HomePage with no daily page to close, which is why the rows pair it with the
    /// Collection save and not with Shop.
    /// </summary>
    private const string ToList = "wait HomePage; click UnitButton; wait SurvivorListPage; ";

    public static TheoryData<string, string, string> Screens
    {
        get
        {
            // Fixed builds a new table on each read, so the rows added below do not pile up when
            // this property is read again.
            var screens = Fixed;
            // Every survivor's, loadout's, pack's and shop survivor's own texts, the longest of them included.
            foreach (var id in Enumerable.Range(0, 8))
            {
                screens.Add("Collection", ToList + $"click Card{id}; frames 10", "SurvivorListPage");
                screens.Add("Collection", $"wait HomePage; open OpenUnitIntroModal({id}); wait UnitIntroModal", "UnitIntroModal");
                screens.Add("Collection", ToList + $"click Card{id}; click CharacterDetailButton; wait SurvivorDetailPage; click ExtendPassiveDetailButton; frames 30", "SurvivorDetailPage");
            }
            foreach (var id in Enumerable.Range(0, 6))
            {
                screens.Add("Collection", $"wait HomePage; click LoadoutButton; wait LoadoutDetailPage; click LoadoutCard{id}; frames 10", "LoadoutDetailPage");
            }
            foreach (var id in new[] { 7, 8, 15 })
            {
                screens.Add("Shop", ToShop + $"click MainTab1; frames 10; click Product{id}; wait ShopPackDetailModal", "ShopPackDetailModal");
            }
            foreach (var id in new[] { 10, 11, 17 })
            {
                screens.Add("Shop", ToShop + $"click MainTab3; frames 30; click Product{id}; wait SurvivorPurchaseModal", "SurvivorPurchaseModal");
            }
            return screens;
        }
    }

    /// <summary>
    /// The last column has to match the screen's Identifier. Rows that press a button within a
    /// page, such as ExtendButton or LevelUpButton, keep the page's own identifier because the
    /// texts are still looked up under that page.
    /// </summary>
    private static TheoryData<string, string, string> Fixed => new()
    {
        { "Shop", "wait NewCommanderPage; wait ItemReceiveModal; click ConfirmButton; frames 10", "NewCommanderPage" },
        { "Shop", ToShop + "frames 10", "ShopPage" },
        { "Shop", ToShop + "click SubTab1; frames 10", "ShopPage" },
        { "Shop", ToShop + "click SubTab2; frames 10", "ShopPage" },
        { "Shop", ToShop + "click MainTab1; frames 10", "ShopPage" },
        { "Shop", ToShop + "click MainTab2; frames 10", "ShopPage" },
        { "Shop", ToShop + "click MainTab3; frames 10", "ShopPage" },
        { "Shop", ToShop + "click ShopPage/ReturnButton; wait HomePage; click DailySupportButton; wait DailySupportModal", "DailySupportModal" },
        { "Shop", ToShop + "click ShopPage/ReturnButton; wait HomePage; click ComunityButton; wait CommunityModal", "CommunityModal" },
        { "Collection", ToList + "frames 10", "SurvivorListPage" },
        { "Collection", ToList + "click SortButton; wait SurvivorSortModal", "SurvivorSortModal" },
        { "Collection", ToList + "click SurvivorGroup0; wait GroupListModal", "GroupListModal" },
        { "Collection", ToList + "click RoleButton; wait RoleListModal", "RoleListModal" },
        { "Collection", ToList + "click CharacterDetailButton; wait SurvivorDetailPage; frames 10", "SurvivorDetailPage" },
        { "Collection", ToList + "click CharacterDetailButton; wait SurvivorDetailPage; click ExtendButton; frames 30", "SurvivorDetailPage" },
        { "Collection", ToList + "click CharacterDetailButton; wait SurvivorDetailPage; click ExtendPassiveDetailButton; frames 30", "SurvivorDetailPage" },
        { "Collection", ToList + "click CharacterDetailButton; wait SurvivorDetailPage; click LevelUpButton; frames 30", "SurvivorDetailPage" },
        { "Collection", ToList + "click CharacterDetailButton; wait SurvivorDetailPage; click RankUpButton; frames 30", "SurvivorDetailPage" },
        { "Collection", ToList + "click FormationButton; wait FormationPage; frames 30", "FormationPage" },
        { "Collection", ToList + "click FormationButton; wait FormationPage; click ChangeLoadoutButton; wait LoadoutListPage; frames 30", "LoadoutListPage" },
        { "Collection", "wait HomePage; click LoadoutButton; wait LoadoutDetailPage; frames 10", "LoadoutDetailPage" },
        { "Collection", "wait HomePage; click LoadoutButton; wait LoadoutDetailPage; click AscendButton; frames 30", "LoadoutDetailPage" },
        { "Collection", "wait HomePage; click LoadoutButton; wait LoadoutDetailPage; click LevelUpButton; frames 30", "LoadoutDetailPage" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_the_screen_stays_inside_its_box(string save, string script, string screen)
    {
        using var flow = AppFlow.FromSave(AppFlow.Fixture(save), Morning, script);
        flow.Run();
        // A script that stops halfway leaves another screen up; failing here shows the runner's
        // own message instead of a lookup error from Texts.
        Assert.True(flow.Runner.Failure is null, flow.Runner.Failure);

        var texts = Texts(screen).ToList();
        var spilling = texts.Where(Spills).Select(Describe).ToList();

        // A screen without any visible text would otherwise pass, since an empty list has nothing
        // that spills.
        Assert.NotEmpty(texts);

        Assert.True(spilling.Count == 0, string.Join("\n", spilling));
    }

    private static IEnumerable<Text> Texts(string screen)
    {
        var roots = EngineLoop.Require().Scenes.LoadedScenes.SelectMany(s => s.RootObjects).ToList();
        // Single throws unless exactly one active screen has this identifier, so a missing or
        // doubled screen fails the test. Objects without the component yield null and are dropped
        // before Identifier is read.
        var top = roots.SelectMany(Below).Select(o => o.GetComponent<NavigationScreen>()).Single(s => s is not null && s.Identifier == screen && s.SceneObject.ActiveInHierarchy)!;
        // Inactive objects, empty strings and fully transparent texts are left out, as a player
        // sees none of them.
        return Below(top.SceneObject).Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Text>()).OfType<Text>()
            .Where(t => t.Value.Length > 0 && t.Color.A > 0);
    }

    /// <summary>
    /// Walks depth first with each parent before its children and leaves out the starting object:
    /// for a root holding A (with child B) and C it gives A, B, C.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject o) => o.Transform.Children.Select(c => c.SceneObject).SelectMany(c => Below(c).Prepend(c));

    // More lines than the box holds, or a line wider than it; one line taller than a short box is allowed.
    private static bool Spills(Text text)
    {
        // The line count and pieces read below come from the layout, so it has to be up to date
        // first.
        text.EnsureLayout(ApproximateTextMeasurer.Instance);
        var size = text.Rect.Size;
        // With font size 20 and spacing 1.2 a line takes 24: a box 50 high holds two, and one 20
        // high comes to zero, which Max raises to one. The added 0.01 keeps a box of exactly two
        // lines from being rounded down to one.
        var fitting = Math.Max(1, (int)MathF.Floor((size.Y + 0.01f) / (text.FontSize * text.LineSpacing)));
        // Half a unit is tolerated on either side: in a box 200 wide, a piece ending at 200.5 fits
        // and one ending at 201 spills.
        return text.LineCount > fitting || text.Pieces.Any(p => p.Offset.X < -0.5f || p.Offset.X + p.Width > size.X + 0.5f);
    }

    private static string Describe(Text text)
    {
        var path = new List<string>();
        // Climbs from the text to its root and inserts each name in front, so the path reads from
        // the root down.
        for (var t = text.Transform; t is not null; t = t.Parent)
        {
            path.Insert(0, t.SceneObject.Name);
        }
        return $"{string.Join("/", path)} \"{text.Value}\" in {text.Rect.Size}: {text.LineCount} lines";
    }
}
