/*
 * Starts stage 0 with --formation and --loadouts on a copy of the collection save and checks that
 * the battle page uses them. One test wins the battle and compares the saved formation with the
 * fixture's. The others fire loadouts, by the autoplayer or by a click, and check the Fired event
 * or the insanity spent, and then the card's cooldown. The meter is filled by hand so that cost
 * does not hold back the shot under test.
 */
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Campaign.Battle;
using Newtonsoft.Json.Linq;

namespace LastBasement.App.Tests.UiScript;

/// <summary>A battle started with launch overrides of the formation: the battle page plays them, no save holds them.</summary>
public sealed class BattleOverrideFlowTests
{
    // The save owns every survivor, each still new: the page introduces 5 and 2 before the battle.
    private const string Start =
        "wait UnitIntroModal; click UnitIntroModal/ReturnButton; wait UnitIntroModal; click UnitIntroModal/ReturnButton; wait BattlePage";

    [Fact]
    public void The_page_s_cards_are_the_overrides_and_the_won_battle_leaves_the_formation_file_unchanged()
    {
        var save = AppFlow.Fixture("Collection");
        var formationFile = File.ReadAllText(Path.Combine(save, "UserFormationData.json"));
        using var flow = AppFlow.FromSave(save, Start, "--battle", "0", "--debug-ui", "--formation", "5,-1,2,-1,-1", "--loadouts", "4:3,-1:-1,0:-1");
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);

        var view = Scenes.FindFirst<BattleView>()!;
        // A slot given as -1 hides its card, so 5,-1,2,-1,-1 leaves cards 0 and 2 active.
        Assert.Equal([true, false, true, false, false], view.unitCardButtons.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal([Portrait(5), Portrait(2)], new[] { view.unitCardButtons[0], view.unitCardButtons[2] }.Select(c => c.potrait.Sprite?.Name));
        var slots = BattleLoadouts.Current!;
        // The pair given as 0:-1 reads back as (0, 0), while the empty slot stays (-1, -1).
        Assert.Equal([(4, 3), (-1, -1), (0, 0)], Enumerable.Range(0, 3).Select(i => (slots.Slot(i).MainId, slots.Slot(i).SubId)));
        Assert.Equal([true, false, true], view.battleLoadoutCardButtons.Select(c => c.SceneObject.ActiveSelf));

        flow.Then("click BattlePage/VictoryButton; wait BattleResultModal; click BattleResultModal/ContinueButton; wait StageSelectPage", seconds: 60f);

        Assert.True(ScreenQueries.IsTop("StageSelectPage"));
        // The win saved every user file, the formation's among them.
        var quests = JArray.Parse(File.ReadAllText(flow.DataFile("UserQuestStageData.json")));
        Assert.Contains(quests, q => (int)q["stageId"]! == 0 && (int)q["difficulty"]! == 1 && (bool)q["isClear"]!);
        var written = JObject.Parse(File.ReadAllText(flow.DataFile("UserFormationData.json")));
        // The files are compared as JSON trees, so spacing does not matter but a changed, added or
        // lost value does.
        Assert.True(JToken.DeepEquals(JObject.Parse(formationFile), written), written.ToString());
    }

    /// <summary>
    /// The loadout sits in the first slot in one case and in the last in the other; the expected
    /// card number is the index of that slot.
    /// </summary>
    [Theory]
    [InlineData("5:-1,-1:-1,-1:-1", 0)]
    [InlineData("-1:-1,-1:-1,0:-1", 2)]
    public void The_autoplayer_fires_a_loadout_through_the_page_s_card_which_then_cools_down(string loadouts, int card)
    {
        using var flow = AppFlow.FromSave(AppFlow.Fixture("Collection"), "wait BattlePage", "--battle", "0", "--autoplay", "--formation", "0,-1,-1,-1,-1", "--loadouts", loadouts);
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);
        var view = Scenes.FindFirst<BattleView>()!;
        var fired = new List<int>();
        // The handler is added once the page is up, so the list holds what is fired from here on.
        BattleLoadouts.Current!.Fired += fired.Add;

        // The aimed strike waits for a zombie inside its drop zone.
        for (var frame = 0; frame < 60 * 60 && fired.Count == 0; frame++)
        {
            // Refilled before each step, so a shot is not held back by its cost. The loop gives up
            // after 3600 frames, one minute at 60 fps.
            BattleResourceManager.Instance.Insanity = BattleResourceManager.MaxValue;
            flow.Game.Step();
        }
        // One more frame runs before the checks, and the list must still hold a single shot after
        // it.
        flow.Game.Step();

        Assert.Equal([card], fired);
        Assert.True(view.battleLoadoutCardButtons[card].IsOnCooldown);
    }

    [Fact]
    public void A_click_on_the_page_s_loadout_card_fires_it_once_and_the_card_takes_no_click_while_it_recovers()
    {
        using var flow = AppFlow.FromSave(AppFlow.Fixture("Collection"), "wait BattlePage",
            "--battle", "0", "--formation", "0,-1,-1,-1,-1", "--loadouts", "0:-1,1:1,-1:-1");
        flow.Run(seconds: 60f);
        Assert.Null(flow.Runner.Failure);
        // From a full meter of 100 one shot leaves 60; a second would leave 20.
        BattleResourceManager.Instance.Insanity = BattleResourceManager.MaxValue;

        // Two frames pass after each click, so the first shot has been handled before the second
        // click arrives.
        flow.Then("click BattlePage/LoadoutCard1; frames 2; click BattlePage/LoadoutCard1; frames 2");

        // Dead End costs 40: the second click, while the card recovers, fired nothing.
        Assert.Equal(60, BattleResourceManager.Instance.insanity);
        Assert.True(Scenes.FindFirst<BattleView>()!.battleLoadoutCardButtons[1].IsOnCooldown);
    }

    /// <summary>
    /// Goes from the survivor's table row to its model id and then to the medium icon's name, which
    /// is what the card's sprite is compared with.
    /// </summary>
    private static string Portrait(int survivorId) =>
        Constant.Textures.GetUnitModel(SurvivorMaster.Instance.GetBySurvivorId(survivorId)!.modelId, IconSize.Medium);
}
