using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Screens.Campaign.Setting;
using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>The campaign as a new player meets it, driven through the real screens by taps on named widgets.</summary>
public sealed class CampaignFlowTests
{
    /// <summary>
    /// Closes the three tutorial blocks in order before playing, and stops when the result modal
    /// appears. It ends without a semicolon, so a test that adds steps has to begin them with one.
    /// </summary>
    private const string FirstBattle =
        "wait BattlePage; click BattlePage/FirstLoginBlock1; click BattlePage/FirstLoginBlock2; click BattlePage/EnergyTutorialBlock; " +
        "play until BattleResultModal";

    [Fact]
    public void A_first_launch_wins_the_first_battle_through_its_cards_and_continues_to_the_map_of_stage_1()
    {
        using var flow = new AppFlow(FirstBattle + "; wait BattleResultModal; click BattleResultModal/ContinueButton; wait StageSelectPage; wait-enter StageSelectPage");

        // The limit is game time: 320 seconds are at most 19200 frames of 60 fps, and the run
        // stops as soon as the script finishes.
        flow.Run(seconds: 320f);

        Assert.Null(flow.Runner.Failure);
        Assert.True(ScreenQueries.IsTop("StageSelectPage"));
        var quests = Read(flow, "UserQuestStageData.json");
        Assert.Contains(quests, q => (int)q["stageId"]! == 0 && (int)q["difficulty"]! == 1 && (bool)q["isClear"]!);
        // Winning stage 0 moves the current stage on to 1.
        Assert.Equal(1, (int)Read(flow, "UserStatusData.json")["currentQuestStageId"]!);
        var formation = Read(flow, "UserFormationData.json");
        // The position keys count from 1, so position2 is the second slot.
        Assert.Equal(3, (int)formation["position2"]!);
        var tutorials = Read(flow, "UserTutorialData.json");
        foreach (var finished in new[] { 3, 4, 6 })
        {
            // Single also fails when a tutorial's record is missing or appears twice.
            Assert.False((bool)tutorials.Single(t => (int)t["tutorialId"]! == finished)["isNew"]!);
        }
    }

    [Fact]
    public void The_defeat_shortcut_ends_the_battle_through_the_basement_and_offers_a_retry()
    {
        using var flow = new AppFlow("wait BattlePage; click BattlePage/DefeatedButton; wait BattleResultModal", "--battle", "0", "--debug-ui");

        flow.Run(seconds: 60f);

        Assert.Null(flow.Runner.Failure);
        Assert.True(ScreenQueries.IsTop("BattleResultModal"));
        var quests = Read(flow, "UserQuestStageData.json");
        // This holds for an empty quest list as well as for one whose stages are all uncleared.
        Assert.DoesNotContain(quests, q => (bool)q["isClear"]!);
    }

    [Fact]
    public void After_the_lobby_s_modals_the_second_battle_shows_the_new_survivor_over_its_page_then_opens_its_settings()
    {
        // The intro the page asks for at load covers the page: a tap on the gear before it is closed reaches the intro.
        using var flow = new AppFlow(FirstBattle + "; click BattleResultModal/ContinueButton; wait StageSelectPage; " +
            "click StageSelectPage/SkipTutorialButton; click StageSelectPage/ReturnButton; click StageSelectPage/BackButton; wait HomePage; " +
            "click HomePage/SettingButton; wait SettingModal; click SettingModal/ReturnButton; wait HomePage; " +
            "open OnPushTransparentModal; wait TransparentModal; click TransparentModal/BackdropReturnButton; wait HomePage; " +
            "open OpenStageModal; wait StageModal; click StageModal/CloseButton; " +
            "click HomePage/DoorButton; wait StageSelectPage; click StageSelectPage/StartButton; wait BattlePage; " +
            "wait UnitIntroModal; click UnitIntroModal/ReturnButton; wait BattlePage; click BattlePage/SettingButton; wait SettingIngameModal");

        // The longer limit covers the won first battle, the walk through the lobby and the start
        // of the second battle.
        flow.Run(seconds: 420f);

        Assert.Null(flow.Runner.Failure);
        Assert.True(ScreenQueries.IsTop("SettingIngameModal"));
        // The battle stands still while its settings are open.
        Assert.Equal(0f, LastBasement.Engine.Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_in_battle_settings_with_the_music_off_reports_it_from_the_battle_on_both_services()
    {
        // Survivor 0 alone: no introduction covers the page.
        using var flow = AppFlow.FromSave(AppFlow.Fixture("Collection"), "wait BattlePage; click BattlePage/SettingButton; wait SettingIngameModal",
            "--battle", "0", "--formation", "0,-1,-1,-1,-1");
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);

        // The slider is moved directly, with the modal open; the script then leaves through the
        // return button, and the events are checked after that.
        Scenes.FindFirst<SettingModalView>()!.bgmSlider!.Value = 0f;
        flow.Then("click SettingIngameModal/ReturnButton; wait BattlePage");

        Assert.Null(flow.Runner.Failure);
        // Exactly one event per service: a missing report and a doubled one both fail.
        Assert.Single(flow.Sdk.Attribution.Events, e => e.Name == "ingame_music_off");
        Assert.Single(flow.Sdk.Analytics.Events, e => e.Name == "ingame_music_off");
        // The battle's settings must not also send the main scene's event.
        Assert.DoesNotContain(flow.Sdk.Attribution.Events, e => e.Name == "main_scene_music_off");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_debug_panel_shows_only_with_the_debug_option_and_its_hide_button_hides_it(bool debugUi)
    {
        // The shop save opens with a received item and a new commander, which have to be closed
        // before the home page can be used.
        const string Home = "wait ItemReceiveModal; click ConfirmButton; wait NewCommanderPage; click NewCommanderPage/ReturnButton; wait HomePage";
        // With the option on, the script clicks the level cheat and then the button that hides the
        // panel. Without it, the script stops at the home page.
        using var flow = debugUi
            ? AppFlow.FromSave(AppFlow.Fixture("Shop"), Home + "; click HomePage/LevelCheatButton; click HomePage/ClearButton", "--debug-ui")
            : AppFlow.FromSave(AppFlow.Fixture("Shop"), Home);

        flow.Run(seconds: 60f);

        Assert.Null(flow.Runner.Failure);
        // The panel must be inactive in both cases, either hidden by its button or not shown at
        // all.
        Assert.False(Scenes.FindFirst<HomeView>()!.DebugContainer.ActiveSelf);
        // Level 2 proves that the cheat button was there and that its effect was saved; without
        // the option the level stays 1.
        Assert.Equal(debugUi ? 2 : 1, (int)Read(flow, "UserStatusData.json")["level"]!);
    }

    /// <summary>
    /// Reads the file from disk on each call, so a test sees what the game has saved and not what
    /// it holds in memory.
    /// </summary>
    private static JToken Read(AppFlow flow, string file) => JToken.Parse(File.ReadAllText(flow.DataFile(file)));
}
