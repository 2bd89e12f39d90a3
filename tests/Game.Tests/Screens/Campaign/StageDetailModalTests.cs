/*
 * Opens the stage-detail modal for a stage and difficulty, works its tabs, start and return
 * buttons, and checks which battle would be loaded. Open prepares the clear records, builds a
 * navigation service of its own and returns the screens, the recorder and the modal container. The
 * tests then take the view from the top modal, click buttons on it directly and compare titles and
 * costs with the master table. The recorder's call list shows the stage and difficulty that start
 * passed on, and stays empty when no battle was started.
 */
using System.Globalization;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Campaign.StageDetail;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Tests.Screens.Shop;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The stage-detail modal over the real layouts, its battle-loading page recorded.</summary>
public sealed class StageDetailModalTests
{
    /// <summary>
    /// With clearedUpTo at 0 only Normal can be tapped, 1 opens Hard as well and 2 opens all three.
    /// The records are changed before the modal opens, so it shows the locks that follow from them.
    /// </summary>
    private static (ShopScreens Screens, RecordingFactories Recorded, ModalContainer Container) Open(int stageId, int difficulty, int clearedUpTo = 0)
    {
        var f = new ShopScreens();
        // Clearing a difficulty unlocks the next one at every stage.
        foreach (var record in UserQuestStage.Instance.questStageDataList.Where(r => r.difficulty <= clearedUpTo))
        {
            record.isClear = true;
        }
        var recorded = new RecordingFactories(f.Journal);
        // Separate from the service inside ShopScreens and given two factories: the real modal
        // presenter, and the recorder in the battle-loading slot, which notes the call instead of
        // opening the real page.
        var service = new TransitionService(
            new ScreenFactories { StageDetailModal = new StageDetailModalPresenterFactory(), BattleLoadingPage = recorded },
            new RecordingShellServices(f.Journal).Services);
        service.OpenStageDetailModal(stageId, difficulty);
        f.Settle();
        return (f, recorded, ModalContainer.Find(MainScene.StageSelectModalContainer)!);
    }

    private static StageDetailModalView View(ModalContainer container) =>
        container.Modals[^1].SceneObject.GetComponentInChildren<StageDetailModalView>()!;

    private static void Click(ShopScreens f, Button button)
    {
        button.Click();
        f.Settle();
    }

    /// <summary>
    /// Reads the sheet on top of the tab group's container, so it tells which sheet is really shown
    /// and not just which button is marked.
    /// </summary>
    private static string ShownTitle(StageDetailModalView view) =>
        ((StageInfoSheet)view.tabGroup.sheetContainer.Top!).root.stageTitle.Value;

    /// <summary>
    /// The table holds a localisation key rather than the text, so it is resolved before being
    /// compared with the sheet.
    /// </summary>
    private static string Title(int stageId, int difficulty) =>
        Constant.Localized.KeyToLog(QuestStageMaster.Instance.GetByStageId(stageId, difficulty)!.title!);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void It_opens_on_the_given_difficulty_and_start_without_a_tap_plays_it(int difficulty)
    {
        var (f, recorded, container) = Open(0, difficulty, clearedUpTo: 1);
        using var _ = f;
        var view = View(container);
        var buttons = new[] { view.normalButton, view.hardButton, view.nightmareButton };

        Assert.Equal(Title(0, difficulty), ShownTitle(view));
        // Difficulties count from 1 and the buttons from 0: for difficulty 2 the masks must read
        // false, true, false.
        Assert.Equal([difficulty == 1, difficulty == 2, false], buttons.Select(b => b.activeMask.ActiveSelf));
        Click(f, view.startButton);

        Assert.Empty(container.Modals);
        Assert.Equal([$"BattleLoadingPage(0, {difficulty}) on BattleLoadingPage"], recorded.Calls);
    }

    [Fact]
    public void A_tab_tap_chooses_its_difficulty_shows_its_cost_and_rings_its_button()
    {
        var (f, recorded, container) = Open(0, 1, clearedUpTo: 2);
        using var _ = f;
        var view = View(container);

        Click(f, view.nightmareButton.button);

        // Taken from the table row of stage 0 at difficulty 3, so a new cost in the table does not
        // break the test.
        Assert.Equal(QuestStageMaster.Instance.GetByStageId(0, 3)!.cost.ToString(CultureInfo.InvariantCulture), view.energyCost.Value);
        Assert.Equal(Title(0, 3), ShownTitle(view));
        Assert.Equal([false, false, true], new[] { view.normalButton, view.hardButton, view.nightmareButton }.Select(b => b.activeMask.ActiveSelf));
        Click(f, view.startButton);
        Assert.Equal(["BattleLoadingPage(0, 3) on BattleLoadingPage"], recorded.Calls);
    }

    [Fact]
    public void A_locked_difficulty_cannot_be_tapped_and_return_closes_only_the_modal()
    {
        var (f, recorded, container) = Open(0, 1);
        using var _ = f;
        var view = View(container);

        Assert.True(view.normalButton.button.IsInteractable);
        Assert.True(view.normalButton.unlockedMask.ActiveSelf);
        Assert.All(new[] { view.hardButton, view.nightmareButton }, b =>
        {
            Assert.False(b.button.IsInteractable);
            Assert.False(b.unlockedMask.ActiveSelf);
        });
        Click(f, view.hardButton.button);
        // The dash is what the cost reads while no tab has been tapped, so it shows that the click
        // on the locked button had no effect.
        Assert.Equal("-", view.energyCost.Value);

        Click(f, view.returnButton);

        Assert.Empty(container.Modals);
        Assert.Empty(recorded.Calls);
    }
}
