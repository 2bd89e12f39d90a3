/*
 * Fills the result card from its state once, at initialisation: buttons and outcome first, then
 * the badge, the rewards, the feature card and last the tutorial note. The outcome, texts and
 * badge are copied, not bound, so the state must hold them beforehand; DirectlySetupItemList
 * redraws the rewards later. Clicks travel back through the state's Invoke methods. The figure,
 * reward widgets and feature card are awaited in turn, so the note waits for them.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets.Tutorials;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>
/// The result card: the last survivor sent out cheering on a win, the outcome, the difficulty badge and stage, the
/// rewards in descending amounts, the feature the stage introduces and the buttons; the first wins add a note.
/// </summary>
public sealed class BattleResultModalView : AppView<BattleResultModalViewState>
{
    public FigureGraphic skeletonGraphic = null!;
    public ResultContainer victoryObj = null!;
    public ResultContainer defeatedObj = null!;
    public Button returnButton = null!;
    public Button continueButton = null!;
    public Button adsButton = null!;
    public Text continueButtonText = null!;
    public Image resultBadge = null!;
    public Image difficultyIcon = null!;
    public Text difficulty = null!;
    public Text chapter = null!;
    public Transform itemListContainer = null!;
    public FeatureIntroTabView introTab = null!;
    public Button skipTutorialButton = null!;
    public SceneObject victoryTutorialBlock = null!;
    public Text victoryTutorialText = null!;
    public SceneObject defeatTutorialBlock = null!;
    public Text defeatTutorialText = null!;
    public List<SceneObject> tutorialBlockList = [];
    /// <summary>
    /// Ordered by difficulty, starting at difficulty 1. It must hold at least one badge, because
    /// Math.Clamp throws when its upper bound is -1.
    /// </summary>
    public List<DifficultyBadge> badgeResources = [];

    /// <summary>Rebuilds the reward row from the states, in descending amounts, without waiting for it.</summary>
    public void DirectlySetupItemList(BattleResultModalViewState viewState) => SetupItemList(viewState).FireAndForget();

    protected override async Task Initialize(BattleResultModalViewState viewState)
    {
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        continueButton.SetOnClickDestination(viewState.InvokeContinueButtonClicked);
        adsButton.SetOnClickDestination(viewState.InvokeAdsButtonClicked);
        continueButtonText.Value = viewState.ContinueButtonText.Value ?? "";
        var won = viewState.IsVictory.Value;
        GO.SetActive(victoryObj.root, won);
        GO.SetActive(defeatedObj.root, !won);
        // The ads button is offered only on stages cleared before; a first clear hides it.
        GO.SetActive(adsButton.SceneObject, !viewState.FirstClear.Value);
        GO.SetActive(skeletonGraphic.SceneObject, won);
        if (won)
        {
            // The figure is the survivor called out last in the battle; without a table row it
            // falls back to model id 0.
            var row = SurvivorMaster.Instance.GetBySurvivorId(BattleCreateManager.Instance.NewestCallOut);
            await AssetLoadUtility.ExceptionHandledLoad(skeletonGraphic, Constant.Textures.GetUnitUISkeleton(row?.modelId ?? 0));
            skeletonGraphic.Skin = Constant.UnitLobbyConfig.Skin;
            skeletonGraphic.Animation = Constant.UnitLobbyConfig.Animation;
            skeletonGraphic.Loop = true;
            skeletonGraphic.Rebuild();
        }
        // Difficulty counts from 1 and the list from 0. With three badges, difficulty 1 takes
        // index 0, while 0 and 5 are clamped to 0 and 2.
        var badge = badgeResources[Math.Clamp(viewState.Difficulty.Value - 1, 0, badgeResources.Count - 1)];
        resultBadge.Sprite = badge.back;
        difficultyIcon.Sprite = badge.icon;
        difficultyIcon.SizeToSprite();
        difficulty.Value = Constant.Localized.KeyToLog(badge.text);
        difficulty.Color = badge.textColor;
        chapter.Value = viewState.StageProgress.Value ?? "";
        await SetupItemList(viewState);
        await introTab.InitializeAsync(viewState.IntroTabViewState);
        skipTutorialButton.SetOnClickDestination(Skip);
        GO.SetActive(skipTutorialButton.SceneObject, true);
        SetupTutorial(won);
    }

    /// <summary>
    /// Shows at most one note, the first that applies. The first win takes FirstVictory, a later
    /// win SecondVictory. ReturnLobby does not look at the outcome, so it follows a defeat, or a
    /// win once neither victory note is new. When nothing is left to show, the skip button turned
    /// on by Initialize is hidden again.
    /// </summary>
    private void SetupTutorial(bool won)
    {
        if (TutorialRecords.IsNew(Tutorial.FirstVictory) && won)
        {
            ShowTutorial(Tutorial.FirstVictory, "tutorial_10", victoryTutorialBlock, victoryTutorialText);
        }
        else if (TutorialRecords.IsNew(Tutorial.SecondVictory) && won)
        {
            ShowTutorial(Tutorial.SecondVictory, "tutorial_33", victoryTutorialBlock, victoryTutorialText);
        }
        else if (TutorialRecords.IsNew(Tutorial.ReturnLobby))
        {
            ShowTutorial(Tutorial.ReturnLobby, "tutorial_34", defeatTutorialBlock, defeatTutorialText);
        }
        else
        {
            GO.SetActive(skipTutorialButton.SceneObject, false);
        }
    }

    private static void ShowTutorial(Tutorial id, string textKey, SceneObject block, Text text)
    {
        // Marks this tutorial as the running one, in a record that the lobby also reads when it is
        // shown again.
        TutorialRecords.InPlay = (int)id;
        text.Value = Constant.Localized.KeyToLog(textKey);
        GO.SetActive(block, true);
    }

    private void Skip() => TutorialRecords.Skip(tutorialBlockList, skipTutorialButton);

    private async Task SetupItemList(BattleResultModalViewState viewState)
    {
        // Old widgets go first, or a second call would append to them. Each new widget is awaited
        // before the next is made, which keeps the row in sorted order.
        GO.Clear(itemListContainer);
        // OrderByDescending is stable: equal amounts keep their slot order.
        foreach (var state in viewState.ItemRewardViewStates.OrderByDescending(s => s.Amount.Value))
        {
            var widget = ItemLayouts.Reward(itemListContainer);
            await widget.InitializeAsync(state);
        }
    }
}
