/*
 * Tests the loadout detail page: the card order, the level-up and ascend panels with their costs
 * and limits, the bonus rows, and the loadout tutorial. Open and OpenInTutorial build the fixture,
 * with optional changes to the save data, and then open the page, which selects its first card.
 * Most checks read the shown texts by object name and compare them with the user records. Panels
 * are opened by a button and closed by a click beside them, so a test that uses both panels has to
 * close one before opening the other.
 */
using System.Numerics;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.LoadoutDetail;
using LastBasement.Game.Tests.Content;
using Newtonsoft.Json.Linq;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.LoadoutDetail;

public sealed class LoadoutDetailPageTests : IDisposable
{
    /// <summary>
    /// A point outside the open panel. Clicking there closes it, which uncovers the page's own
    /// buttons.
    /// </summary>
    private static readonly Vector2 BesideThePanels = new(100f, 1000f);

    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_list_puts_the_formations_mains_first_then_its_subs_and_selects_the_first()
    {
        Open(() =>
        {
            // Loadout 2 is main of the first pair and sub of the second, so the case also covers
            // one that qualifies for both parts.
            var f = UserFormation.Instance.formationData;
            (f.loadoutMain1, f.loadoutSub1, f.loadoutMain2, f.loadoutSub2) = (2, 4, 0, 2);
        });

        // Mains 0 and 2 come first, then sub 4, then the unused 1, 3 and 5, each part in ascending
        // id rather than slot order. Loadout 2 appears once, among the mains, and carries the main
        // badge alone.
        Assert.Equal(["LoadoutCard0", "LoadoutCard2", "LoadoutCard4", "LoadoutCard1", "LoadoutCard3", "LoadoutCard5"], Cards());
        var two = _s.Find<LoadoutDetailCardView>("LoadoutCard2");
        Assert.True(two.mainBadge.ActiveSelf);
        Assert.False(two.subBadge.ActiveSelf);
        Assert.True(_s.Find<LoadoutDetailCardView>("LoadoutCard4").subBadge.ActiveSelf);
        // Loadout 0 is first and therefore selected. At ascend 1 the level cap is 10, so it has
        // already reached it.
        Assert.Equal("10 / 10", Text("LoadoutLevel"));
        Assert.Equal("I → II", Text("AscendStage"));
    }

    [Fact]
    public void At_the_stage_cap_the_level_up_is_maxed_asks_no_rule_and_the_ascend_is_offered()
    {
        Open();
        _s.Click("LevelUpButton");
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        // The next level is out of reach until the ascend: nothing promises it.
        Assert.Equal("Level 10", Text("Level"));
        Assert.All(_s.Find<LoadoutLevelUpView>(nameof(LoadoutLevelUpView)).loadoutArgumentViews, row => Assert.False(row.nextBonus.SceneObject.ActiveSelf));
        var panel = _s.Find<LoadoutDetailView>(nameof(LoadoutDetailView)).loadoutLevelUpView;
        // The button is switched on by force and clicked directly, so that the presenter has to
        // refuse the level-up itself instead of relying on the button being hidden. It must log
        // the limit and leave the level at 10.
        panel.levelUpbutton.SceneObject.SetActive(true);
        panel.levelUpbutton.Click();
        _s.Settle();
        Assert.Contains(LoadoutDetailPagePresenter.AtLevelLimit, _s.Log.Infos);
        Assert.Equal(10, UserLoadout.Instance.GetByLoadoutId(0)!.level);

        _s.ClickAt(BesideThePanels);
        _s.Click("AscendButton");

        Assert.NotNull(_s.TryFind("Ascendbutton"));
        // The ascend takes no items, so it shows none.
        Assert.All(_s.Find<LoadoutDetailView>(nameof(LoadoutDetailView)).loadoutAscendView.ascendItemsRequire, item => Assert.False(item.Container.ActiveSelf));
    }

    [Fact]
    public void An_ascend_takes_only_its_gold_and_lifts_the_level_up_out_of_its_maxed_state()
    {
        Open();
        _s.Click("AscendButton");

        // Two names differ in one letter's case: AscendButton on the page opens the panel, and
        // Ascendbutton inside it performs the ascend. LevelUpButton and LevelUpbutton are paired
        // in the same way.
        _s.Click("Ascendbutton");

        var record = UserLoadout.Instance.GetByLoadoutId(0)!;
        Assert.Equal(2, record.ascend);
        // The fixture starts with 50000 gold, and the first ascend costs 1500.
        Assert.Equal(50000 - 1500, UserStatus.Instance.GetGold());
        // The ascend leaves the level at 10 but raises the cap to 20, so the next level-up is
        // offered again.
        Assert.Equal("10 / 20", Text("LoadoutLevel"));
        _s.ClickAt(BesideThePanels);
        _s.Click("LevelUpButton");
        Assert.Null(_s.TryFind("MaxedLevelGO"));
        Assert.Equal("Level 10 → 11", Text("Level"));
    }

    [Fact]
    public void A_level_up_takes_exactly_its_cost_row()
    {
        // Ascend 2 lifts the cap to 20. Without it loadout 0 would be at its limit, and the panel
        // would offer no level-up.
        Open(() => UserLoadout.Instance.GetByLoadoutId(0)!.ascend = 2);
        _s.Click("LevelUpButton");
        // The cost is read from the panel before the click, so the test follows the table and
        // proves that the amount shown is the amount taken. The fixture's starting amounts are
        // 50000 gold and 1200 experience.
        var (gold, experience) = (int.Parse(Text("GoldRequire"), System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(Text("ExpRequire"), System.Globalization.CultureInfo.InvariantCulture));

        _s.Click("LevelUpbutton");

        Assert.Equal(11, UserLoadout.Instance.GetByLoadoutId(0)!.level);
        Assert.Equal((50000 - gold, 1200 - experience), (UserStatus.Instance.GetGold(), UserStatus.Instance.GetExperience()));
    }

    [Fact]
    public void An_ascend_short_of_gold_is_refused()
    {
        // 100 gold is below the 1500 the ascend costs. The click must be refused with a log line
        // and must not change the stage.
        Open(() => UserItem.Instance.GetByItemId(Constant.GoldId)!.amount = 100);
        _s.Click("AscendButton");

        _s.Click("Ascendbutton");

        Assert.Contains("Not enough gold to evolve", _s.Log.Infos);
        Assert.Equal(1, UserLoadout.Instance.GetByLoadoutId(0)!.ascend);
    }

    [Fact]
    public void The_top_level_of_the_last_stage_loads_maxed_without_a_cost_row()
    {
        // Level 50 at ascend 5 has no next level and no next stage, so the page and both panels
        // have to load without a following row to read. The stage texts then show V alone, without
        // an arrow.
        Open(() => (UserLoadout.Instance.GetByLoadoutId(0)!.level, UserLoadout.Instance.GetByLoadoutId(0)!.ascend) = (50, 5));

        Assert.Equal("V", Text("AscendStage"));
        _s.Click("LevelUpButton");
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        _s.ClickAt(BesideThePanels);
        _s.Click("AscendButton");
        Assert.NotNull(_s.TryFind("MaxedAscendGO"));
        Assert.Equal("Ascend V", Text("Stage"));
    }

    // Mechanic 0 grows its first value by 8 a level and, in this fixture, its second by a percent of 0.05 from 0.1.
    [Theory]
    [InlineData(1, "60", "68", "10", "15")]
    [InlineData(3, "76", "84", "20", "25")]
    public void The_level_up_rows_start_from_the_base_values_and_grow_by_their_increment(int level, string first, string firstNext, string second, string secondNext)
    {
        var mechanics = JArray.Parse(File.ReadAllText(ShippedContent.TablePath("LoadoutMechanic")));
        // The second value is replaced so that the rows cover a plain number and a percentage,
        // which is shown multiplied by 100.
        var zero = mechanics.OfType<JObject>().Single(r => (int)r["mechanicId"]! == 0);
        (zero["param_2"], zero["increment_2"], zero["dataType_2"]) = (0.1f, 0.05f, 1);
        Open(() => UserLoadout.Instance.GetByLoadoutId(0)!.level = level, new Dictionary<string, object> { ["LoadoutMechanic"] = mechanics.ToString() });

        _s.Click("LevelUpButton");

        var rows = _s.Find<LoadoutLevelUpView>(nameof(LoadoutLevelUpView)).loadoutArgumentViews;
        // Growth counts from level 1, so level 3 adds two increments: 60 + 2 * 8 = 76 with 84
        // next, and 0.1 + 2 * 0.05 = 0.2, shown as 20 with 25 next. The next value is wrapped in a
        // colour tag.
        Assert.Equal((first, $"<color=#79DE29>{firstNext}</color>"), (rows[0].currentBonus.Value, rows[0].nextBonus.Value));
        Assert.Equal((second, $"<color=#79DE29>{secondNext}</color>"), (rows[1].currentBonus.Value, rows[1].nextBonus.Value));
    }

    [Fact]
    public void A_row_growing_by_a_fraction_shows_each_level_without_float_dust()
    {
        Open();
        // The page selects loadout 0 on opening, so loadout 1 has to be picked before its panel is
        // opened.
        _s.Click("LoadoutCard1");

        _s.Click("LevelUpButton");

        // Loadout 1 at level 3: 8 growing by 0.2.
        var row = _s.Find<LoadoutLevelUpView>(nameof(LoadoutLevelUpView)).loadoutArgumentViews[0];
        Assert.Equal(("8.4", "<color=#79DE29>8.6</color>"), (row.currentBonus.Value, row.nextBonus.Value));
    }

    [Fact]
    public void A_value_that_does_not_grow_has_no_row()
    {
        Open();

        _s.Click("LevelUpButton");

        // The shipped mechanic 0 grows only its first value.
        var rows = _s.Find<LoadoutLevelUpView>(nameof(LoadoutLevelUpView)).loadoutArgumentViews;
        // The row views are fixed in the panel. One without a growing value is switched off
        // through its container, not removed.
        Assert.True(rows[0].container.ActiveSelf);
        Assert.False(rows[1].container.ActiveSelf);
    }

    [Fact]
    public void The_formation_button_opens_the_combine_page_and_the_return_selects_the_first_card_again()
    {
        Open();
        // Moves the selection away from the first card. Its 3 / 10 differs from the first card's
        // 10 / 10, so the text after the return tells which card is selected.
        _s.Click("LoadoutCard1");
        Assert.Equal("3 / 10", Text("LoadoutLevel"));

        _s.Click("FormationButton");
        Assert.NotNull(_s.TryFind("LoadoutListView"));
        _s.Click("ReturnButton");

        Assert.Equal("10 / 10", Text("LoadoutLevel"));
    }

    [Fact]
    public void The_loadout_tutorial_walks_info_mechanic_result_to_the_formation_button_and_starts_over_on_return()
    {
        OpenInTutorial(isNew: true);
        string[] steps = ["LoadoutInfoTutorial", "MechanicTutorial", "ResultTutorial"];
        // Pairs each prompt with its successor, the last one with LoadoutFormationTutorial.
        // Clicking a prompt must remove it and show the next.
        foreach (var (step, next) in steps.Zip(steps.Skip(1).Append("LoadoutFormationTutorial")))
        {
            Assert.NotNull(_s.TryFind(step));
            _s.Click(step);
            Assert.Null(_s.TryFind(step));
            Assert.NotNull(_s.TryFind(next));
        }
        Assert.NotNull(_s.TryFind("SkipTutorialButton"));

        // The pointer's opening lets the tap through to the formation button.
        _s.Click("FormationButton");
        Assert.NotNull(_s.TryFind("LoadoutListView"));
        // The tutorial goes on over the combine page, and its prompt there is clicked before
        // returning. Since the tutorial has not been finished, the detail page begins again at the
        // first prompt.
        _s.Click("CollectionTutorial");
        _s.Click("ReturnButton");

        Assert.NotNull(_s.TryFind("LoadoutInfoTutorial"));
        Assert.Null(_s.TryFind("LoadoutFormationTutorial"));
    }

    [Fact]
    public void The_loadout_tutorial_in_play_but_already_done_shows_nothing()
    {
        // Being in play is not enough: the prompts need the record to be new as well.
        OpenInTutorial(isNew: false);

        Assert.Null(_s.TryFind("LoadoutInfoTutorial"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
    }

    [Fact]
    public void A_skip_finishes_the_loadout_tutorial_saves_it_and_the_return_from_the_combine_page_shows_nothing()
    {
        OpenInTutorial(isNew: true);
        _s.Click("LoadoutInfoTutorial");

        // Skipped at the second prompt, which shows that a skip works partway through. It clears
        // isNew in memory and on disk, and that keeps the prompts away when the page is opened
        // again.
        _s.Click("SkipTutorialButton");

        Assert.Null(_s.TryFind("MechanicTutorial"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
        Assert.False(UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.SelectLoadout)!.isNew);
        Assert.Contains("\"tutorialId\": 9,\n    \"isNew\": false", File.ReadAllText(Path.Combine(_s.DataDir, "UserTutorialData.json")).Replace("\r", ""));
        _s.Click("FormationButton");
        _s.Click("ReturnButton");
        Assert.Null(_s.TryFind("LoadoutInfoTutorial"));
    }

    /// <summary>
    /// The order matters: the fixture provides the tutorial record and RuntimeData, and the
    /// tutorial has to be in play before the page opens.
    /// </summary>
    private void OpenInTutorial(bool isNew)
    {
        _s = new CollectionScreens(edit: () => UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.SelectLoadout)!.isNew = isNew);
        RuntimeData.Instance!.TutorialInPlay = (int)Enums.Tutorial.SelectLoadout;
        _s.Navigation.OpenLoadoutDetailPage();
        _s.Settle();
        _s.Game.Step(60);
    }

    /// <summary>
    /// Changes to the save data and tables are handed to the fixture, so they are in place when the
    /// page first loads. Stepping 60 frames lets the page settle before the test reads it.
    /// </summary>
    private void Open(Action? edit = null, IReadOnlyDictionary<string, object>? tables = null)
    {
        _s = new CollectionScreens(tables, edit);
        _s.Navigation.OpenLoadoutDetailPage();
        _s.Settle();
        _s.Game.Step(60);
    }

    private string Text(string name) => _s.Find<Text>(name).Value;

    /// <summary>
    /// Card names in child order, leaving out destroyed objects that may still hang under the
    /// container.
    /// </summary>
    private List<string> Cards()
    {
        var t = _s.Find("LoadoutListContainer").Transform;
        return Enumerable.Range(0, t.ChildCount).Select(t.GetChild).Where(c => !c.SceneObject.IsDestroyed).Select(c => c.SceneObject.Name).ToList();
    }
}
