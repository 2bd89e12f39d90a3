/*
 * Checks two timed behaviours of the stage select: the tag that drops for the chosen difficulty,
 * and the tutorial block that appears a moment after the page opens. Both tests prepare the save
 * before opening the page and run the game a tenth of a second past the view's own constant, so
 * they keep working when those durations change. The tutorial test also sets and reads the shared
 * TutorialRecords, which tell the step in play and the steps finished.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Screens.Campaign.Home;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Shell.Widgets.Tutorials;
using LastBasement.Game.Tests.Screens.Shop;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The stage select's difficulty tags and the tutorial it starts once the page has settled.</summary>
public sealed class StageSelectTagAndTutorialTests
{
    // Nightmare stays locked with every stage won: its tap leaves the map, and the tag, on Normal.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void Only_the_chosen_difficulty_s_tag_drops_and_choosing_another_lifts_it_back(int tapped, int dropped)
    {
        using var f = new ShopScreens();
        HomeDebugCheats.ClearStages();
        f.Service.OpenStageSelectPage(0, 1);
        f.Settle();
        var view = f.Top<StageSelectView>();
        RectMover[] tags = [view.normalTag, view.hardTag, view.nightmareTag];
        f.Game.RunFor(StageSelectView.TagSeconds + 0.1f);
        // Measured with Normal chosen, when its tag is already down, so adding TagDrop gives its
        // lifted height. All three entries are then lifted heights, and the loop below takes the
        // drop off the expected tag alone.
        var rest = tags.Select(t => t.target.AnchoredPosition.Y).ToArray();
        rest[0] += StageSelectView.TagDrop;

        Button[] tabs = [view.normalButton, view.hardButton, view.nightmareButton];
        tabs[tapped - 1].Click();
        f.Game.RunFor(StageSelectView.TagSeconds + 0.1f);

        for (var i = 0; i < tags.Length; i++)
        {
            var expected = rest[i] - (i == dropped - 1 ? StageSelectView.TagDrop : 0f);
            Assert.Equal(expected, tags[i].target.AnchoredPosition.Y, 0.01f);
        }
    }

    /// <summary>
    /// The one block a case expects to see. Each block's visibility is compared with this value, so
    /// a second block showing at the same time fails the test too. It is public because the public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Shown
    {
        None,
        NodeIntro,
        ThirdStage,
        ClosePage,
        HardUnlocked,
    }

    /// <summary>
    /// Neighbouring rows isolate one condition: with the second step finished, current stage 2
    /// brings up the third-stage block and stage 1 brings up none; with every Normal stage won, the
    /// Hard block shows until its own step is finished.
    /// </summary>
    public static TheoryData<Tutorial[], int, int, bool, Shown, bool> Tutorials => new()
    {
        // finished steps, step in play, current stage, every Normal stage won, block shown, skip shown
        { [], 0, 0, false, Shown.NodeIntro, true },
        { [Tutorial.SecondStageSelect], 0, 2, false, Shown.ThirdStage, true },
        { [Tutorial.SecondStageSelect], 0, 1, false, Shown.None, false },
        { [Tutorial.SecondStageSelect, Tutorial.ThirdStageSelect], (int)Tutorial.ReturnLobby, 3, false, Shown.ClosePage, true },
        { [Tutorial.SecondStageSelect, Tutorial.ThirdStageSelect], 0, 3, true, Shown.HardUnlocked, false },
        { [Tutorial.SecondStageSelect, Tutorial.ThirdStageSelect, Tutorial.HardModeUnlocked], 0, 3, true, Shown.None, false },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void The_page_starts_the_first_tutorial_its_records_call_for_after_a_moment(
        Tutorial[] finished, int inPlay, int currentStage, bool normalWon, Shown shown, bool skip)
    {
        using var f = new ShopScreens();
        foreach (var step in finished)
        {
            UserTutorial.Instance.FinishTutorialId((int)step);
        }
        if (normalWon)
        {
            HomeDebugCheats.ClearStages();
        }
        UserStatus.Instance.statusData.currentQuestStageId = currentStage;
        // Written in every case, 0 included, so that a value left by an earlier case cannot decide
        // which tutorial starts.
        TutorialRecords.InPlay = inPlay;
        f.Service.OpenStageSelectPage(currentStage, 1);
        f.Settle();
        f.Game.RunFor(StageSelectView.TutorialCheckSeconds + 0.1f);
        var view = f.Top<StageSelectView>();

        Assert.Equal(shown == Shown.NodeIntro, view.stageNodeIntro.SceneObject.ActiveSelf);
        Assert.Equal(shown == Shown.ThirdStage, view.thirdStageStartBlock.ActiveSelf);
        Assert.Equal(shown == Shown.ClosePage, view.closePageBlock.ActiveSelf);
        Assert.Equal(shown == Shown.HardUnlocked, view.hardModeUnlockedBlock.ActiveSelf);
        Assert.Equal(skip, view.skipTutorialButton.SceneObject.ActiveSelf);
        // The node intro and the third-stage block put their own step in play, while the
        // Hard-unlocked block and the cases without a block leave the value as it was set above.
        var expectedInPlay = shown switch
        {
            Shown.NodeIntro => (int)Tutorial.SecondStageSelect,
            Shown.ThirdStage => (int)Tutorial.ThirdStageSelect,
            // Finishing a step ends the tutorial in play.
            Shown.ClosePage => -1,
            _ => inPlay,
        };
        Assert.Equal(expectedInPlay, TutorialRecords.InPlay);
        if (shown == Shown.ClosePage)
        {
            // Showing the block is enough to finish ReturnLobby; nothing has been tapped by then.
            Assert.True(TutorialRecords.IsFinished(Tutorial.ReturnLobby));
        }
    }
}
