/*
 * Drives the survivor detail page by clicking scene objects by name, then checks the shown text,
 * the user data in memory, the log and the saved JSON. A test first builds the fixture in _s,
 * through Open for the default save or by hand when the save needs an edit, and only then reads
 * the user data singletons. TryFind gives null for a hidden object, so Assert.Null often means
 * that something is not showing. Names can differ by the case of one letter: LevelUpButton and
 * RankUpButton open a panel, while LevelUpbutton and RankUpbutton inside it spend the materials.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using Xunit;

namespace LastBasement.Game.Tests.Screens.Collection.SurvivorDetail;

public sealed class SurvivorDetailPageTests : IDisposable
{
    /// <summary>
    /// A point outside the open panel; a click here closes the level-up panel, so that the rank-up
    /// button can be used next.
    /// </summary>
    private static readonly System.Numerics.Vector2 BesideThePanels = new(200f, 1000f);

    /// <summary>
    /// Null until the test body assigns it, and Dispose uses it without a check, so each test has
    /// to build the fixture.
    /// </summary>
    private CollectionScreens _s = null!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_rank_1_survivor_shows_its_level_against_the_cap_and_the_next_rank()
    {
        Open(0);

        Assert.Equal("3/10", Text("SurvivorLevel"));
        Assert.Equal("I ➡ II", Text("SurvivorRank"));
        _s.Click("LevelUpButton");
        Assert.Equal("Level 3 ➡ <color=#79DE29>4</color>", Text("Level"));
        // No colour tag on either cost, because the default save holds 50000 gold and 1200
        // experience and so covers both.
        Assert.Equal(("440", "250"), (Text("GoldRequire"), Text("ExpRequire")));
    }

    [Fact]
    public void A_level_up_with_enough_takes_exactly_the_cost_row_saves_and_shows_the_next_row()
    {
        Open(0);
        _s.Click("ExtendButton");
        _s.Click("LevelUpButton");

        _s.Click("LevelUpbutton");

        var record = UserSurvivor.Instance.GetBySurvivorId(0)!;
        Assert.Equal(4, record.level);
        Assert.Equal((50000 - 440, 1200 - 250), (UserStatus.Instance.GetGold(), UserStatus.Instance.GetExperience()));
        // Read from disk, since the record in memory would show level 4 even if nothing had been
        // saved.
        Assert.Contains("\"level\": 4", File.ReadAllText(Path.Combine(_s.DataDir, "UserSurvivorData.json")));
        Assert.Equal("Level 4 ➡ <color=#79DE29>5</color>", Text("Level"));
        Assert.Equal("4/10", Text("SurvivorLevel"));
        Assert.Equal("49560", Text("UserGold"));
        Assert.NotNull(_s.TryFind("ShortTable"));
        Assert.Null(_s.TryFind("ExtendTable"));
    }

    [Fact]
    public void The_panel_shows_the_cost_the_rule_takes_above_rank_1()
    {
        // Survivor 2 at rank 2, level 2: upgrade row 11, which the experience held does not cover.
        Open(2);
        _s.Click("LevelUpButton");

        // Gold 3180 is within the 50000 held and stays plain; experience 1695 is above the 1200
        // held and turns red.
        Assert.Equal("3180", Text("GoldRequire"));
        Assert.Equal("<color=#E6422E>1695</color>", Text("ExpRequire"));

        _s.Click("LevelUpbutton");

        Assert.Contains("Not enough material to evolve", _s.Log.Infos);
        Assert.Equal(2, UserSurvivor.Instance.GetBySurvivorId(2)!.level);
        // Gold alone would have been enough, so an unchanged 50000 shows that a refusal takes
        // nothing, not even the part that is covered.
        Assert.Equal(50000, UserStatus.Instance.GetGold());
    }

    [Fact]
    public void At_the_rank_cap_the_level_up_is_maxed_asks_no_rule_and_the_rank_up_is_offered()
    {
        // Survivor 1 stands at rank 1, level 10, which is the rank 1 cap.
        Open(1);
        _s.Click("LevelUpButton");
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        Assert.Null(_s.TryFind("LevelUpbutton"));
        Assert.Equal("Level 10", Text("Level"));

        _s.ClickAt(BesideThePanels);
        Assert.Null(_s.TryFind("LevelUpView"));
        _s.Click("RankUpButton");

        Assert.NotNull(_s.TryFind("RankUpbutton"));
        Assert.Null(_s.TryFind("Hint"));
    }

    [Fact]
    public void A_level_up_at_the_cap_logs_the_limit_and_leaves_the_save_alone()
    {
        Open(1);
        _s.Click("LevelUpButton");
        var panel = _s.Find<SurvivorDetailView>(nameof(SurvivorDetailView)).levelUpView;

        // The maxed panel hides its button; an old layout or a quick tap could still send the click.
        panel.levelUpbutton.SceneObject.SetActive(true);
        // This click bypasses _s.Click, so Settle is called by hand before the log is read.
        panel.levelUpbutton.Click();
        _s.Settle();

        Assert.Contains(SurvivorDetailPagePresenter.AtLevelLimit, _s.Log.Infos);
        // The limit is reported in place of the cost message, so a capped level-up does not get as
        // far as the cost refusal.
        Assert.DoesNotContain("Not enough material to evolve", _s.Log.Infos);
        Assert.Equal(10, UserSurvivor.Instance.GetBySurvivorId(1)!.level);
    }

    [Fact]
    public void A_save_past_its_rank_cap_can_still_rank_up()
    {
        // Level 11 is one above the rank 1 cap of 10, so a rank-up that asked for exactly the cap
        // would refuse this save.
        _s = new CollectionScreens(edit: () => UserSurvivor.Instance.GetBySurvivorId(1)!.level = 11);
        OpenOn(1);
        _s.Click("RankUpButton");

        _s.Click("RankUpbutton");

        Assert.Equal((2, 1), (UserSurvivor.Instance.GetBySurvivorId(1)!.rank, UserSurvivor.Instance.GetBySurvivorId(1)!.level));
    }

    [Fact]
    public void A_rank_up_takes_the_two_items_not_gold_and_resets_the_level()
    {
        Open(1);
        _s.Click("RankUpButton");
        Assert.Null(_s.TryFind("GoldRequire"));

        _s.Click("RankUpbutton");

        var record = UserSurvivor.Instance.GetBySurvivorId(1)!;
        Assert.Equal((2, 1), (record.rank, record.level));
        // The default save holds 7 of item 100, so 2 left means the rank-up took 5.
        Assert.Equal(2, UserItem.Instance.GetByItemId(100)!.amount);
        Assert.Equal(50000, UserStatus.Instance.GetGold());
        Assert.Equal("1/5", Text("SurvivorLevel"));
        Assert.Equal("II ➡ III", Text("SurvivorRank"));
        Assert.Equal("Rank II ➡ <color=#79DE29>III</color>", Text("Rank"));
    }

    [Fact]
    public void A_rank_up_short_of_items_shows_the_shortfall_in_red_and_is_refused()
    {
        Open(5);
        _s.Click("RankUpButton");

        // The slot is found by name and its text through the child component; only the held amount
        // is coloured, 7 of 20 here and 2 of 6 below.
        Assert.Equal("<color=#E6422E>7</color>/20", _s.Find("ItemRequire0").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("<color=#E6422E>2</color>/6", _s.Find("ItemRequire1").GetComponentInChildren<Text>()!.Value);

        _s.Click("RankUpbutton");

        Assert.Contains("Not enough material to rank up", _s.Log.Infos);
        Assert.Equal((3, 5), (UserSurvivor.Instance.GetBySurvivorId(5)!.rank, UserSurvivor.Instance.GetBySurvivorId(5)!.level));
        Assert.Equal(7, UserItem.Instance.GetByItemId(100)!.amount);
    }

    [Fact]
    public void The_top_rank_loads_with_both_panels_maxed()
    {
        Open(3);

        Assert.Equal("V", Text("SurvivorRank"));
        _s.Click("RankUpButton");
        Assert.Equal("Rank V", Text("Rank"));
        Assert.NotNull(_s.TryFind("MaxedLevelGO"));
        Assert.Null(_s.TryFind("RankUpbutton"));
        // The stat row above the top level does not exist: its lookup logs the miss, nothing else goes wrong.
        Assert.DoesNotContain(_s.Log.Errors, e => !e.EndsWith("not found!", StringComparison.Ordinal));
        Assert.Contains(_s.Log.Errors, e => e.StartsWith("SurvivorStat data with SurvivorId 3", StringComparison.Ordinal));
    }

    [Fact]
    public void The_extended_skill_panel_hides_the_short_table_until_tapped_again()
    {
        Open(0);

        _s.Click("TightSkillPanel");
        Assert.Null(_s.TryFind("ShortTable"));
        Assert.Null(_s.TryFind("ExtendButton"));

        _s.Click("ExtendSkillPanel");
        Assert.NotNull(_s.TryFind("ShortTable"));
        Assert.NotNull(_s.TryFind("ExtendButton"));
    }

    [Fact]
    public void The_tables_show_the_overall_level_with_the_seconds_and_the_same_energy_twice()
    {
        Open(0);

        Assert.Equal("4s", Row("ShortTable", "PrepareTime"));
        _s.Click("ExtendButton");
        Assert.Equal(Row("ExtendTable", "Cost"), _s.Find<StatTableView>("ExtendTable").rows["Cost"].statValue.Value);
        Assert.Equal(_s.Find<StatTableView>("ExtendTable").rows["Cost"].statName.Value, CoreHooks.Localization.Get("stat_energy"));
    }

    [Fact]
    public void The_upgrade_tutorial_leads_from_the_intro_to_the_panels_button_and_finishes_there_even_when_refused()
    {
        // The page needs both marks to run the tutorial: isNew in the save and TutorialInPlay at
        // run time, both set before it opens.
        _s = new CollectionScreens(edit: () => UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.UpgradeUnit)!.isNew = true);
        RuntimeData.Instance!.TutorialInPlay = (int)Enums.Tutorial.UpgradeUnit;
        // Survivor 2 cannot pay for its level-up, so the final click is refused and the tutorial
        // must finish regardless.
        OpenOn(2);
        Assert.NotNull(_s.TryFind("RaycastUpgradeIntro"));

        _s.Click("RaycastUpgradeIntro");
        Assert.NotNull(_s.TryFind("RaycastLevelUpOpen"));
        _s.Click("LevelUpButton");
        Assert.Null(_s.TryFind("RaycastLevelUpOpen"));
        Assert.NotNull(_s.TryFind("RaycastLevelUpClick"));
        _s.Click("LevelUpbutton");

        Assert.Contains("Not enough material to evolve", _s.Log.Infos);
        Assert.Null(_s.TryFind("RaycastLevelUpClick"));
        Assert.Null(_s.TryFind("SkipTutorialButton"));
        // Carriage returns are removed so that the two-line match also holds with Windows line
        // endings.
        Assert.Contains("\"tutorialId\": 8,\n    \"isNew\": false", File.ReadAllText(Path.Combine(_s.DataDir, "UserTutorialData.json")).Replace("\r", ""));
    }

    [Fact]
    public void The_callback_given_is_never_called()
    {
        var calls = 0;
        _s = new CollectionScreens();
        // Opened here without Open or OpenOn, which pass no callback; the clicks then cover
        // opening a panel, a paid level-up and leaving the page.
        _s.Navigation.OpenSurvivorDetailPage(0, () => calls++);
        _s.Settle();
        _s.Click("LevelUpButton");
        _s.Click("LevelUpbutton");
        _s.Click("ReturnButton");

        Assert.Equal(0, calls);
    }

    private void Open(int survivorId)
    {
        _s = new CollectionScreens();
        OpenOn(survivorId);
    }

    private void OpenOn(int survivorId)
    {
        _s.Navigation.OpenSurvivorDetailPage(survivorId);
        _s.Settle();
    }

    /// <summary>
    /// Returns the raw value with its markup, which is why expected strings carry colour tags.
    /// </summary>
    private string Text(string name) => _s.Find<Text>(name).Value;

    private string Row(string table, string row) => _s.Find<StatTableView>(table).rows[row].statValue.Value;
}
