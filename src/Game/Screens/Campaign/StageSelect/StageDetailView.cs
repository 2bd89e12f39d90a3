/*
 * Drives the detail panel that slides over the stage map. Initialize works out the shown and
 * hidden places of panel and footer, binds picture, texts, cost and rewards to the state, and
 * sends button taps back into the state, where the page's presenter listens. DoSelect moves
 * between those places, so Initialize must have run first. The tutorial walkthrough stands apart
 * from this: SetupTutorial starts a delayed chain of tap blocks, and FinishSelectTutorial records
 * the tutorial as done.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets.Tutorials;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// The panel that slides in from the right with the chosen stage: its street at dusk, title, story and mission, the
/// rewards, and a footer rising under it with the start buttons. Behind it a backdrop takes taps as a return.
/// </summary>
public sealed class StageDetailView : AppView<StageDetailViewState>
{
    public const float TutorialDelaySeconds = 0.15f;

    public Image background = null!;
    public Text stageTitle = null!;
    public Text stageDescription = null!;
    public Text missionTarget = null!;
    public Button returnButton = null!;
    public Button startButton = null!;
    public Button adsButton = null!;
    public Button backdropButton = null!;
    public Text energyCost = null!;
    public Transform itemListContainer = null!;
    public RectMover view = null!;
    public UiRect panel = null!;
    public RectMover footer = null!;
    public Button skipTutorialButton = null!;
    public Button targetTutorialBlock = null!;
    public Button rewardTutorialBlock = null!;
    public SceneObject nonStartBlock = null!;
    public float slideDuration = 0.15f;

    /// <summary>
    /// The four places are worked out once in Initialize; before that they are zero, and DoSelect
    /// would send both movers there.
    /// </summary>
    private Vector2 _shownView;
    private Vector2 _hiddenView;
    private Vector2 _shownFooter;
    private Vector2 _hiddenFooter;

    /// <summary>Slides the panel in (or out) and raises (or lowers) the footer, to fixed places, after the delay.</summary>
    public void DoSelect(bool isSelect, int delayMilliseconds)
    {
        var delay = delayMilliseconds / 1000f;
        view.MoveTo(isSelect ? _shownView : _hiddenView, slideDuration, delay);
        // The footer waits for the panel's whole slide in both directions: with a delay of 150 ms
        // and a slide of 0.15 s, the panel moves from 0.15 s and the footer from 0.30 s.
        footer.MoveTo(isSelect ? _shownFooter : _hiddenFooter, slideDuration, delay + slideDuration);
    }

    public void SetupTutorial() => SetupTutorialLater().FireAndForget();

    /// <summary>
    /// Finishes at most one tutorial per call, FirstStageStart before ThirdStageSelect, and saves
    /// even when neither was new.
    /// </summary>
    public void FinishSelectTutorial()
    {
        if (TutorialRecords.IsNew(Tutorial.FirstStageStart))
        {
            Core.Data.Save.UserTutorial.Instance.FinishTutorialId((int)Tutorial.FirstStageStart);
        }
        else if (TutorialRecords.IsNew(Tutorial.ThirdStageSelect))
        {
            Core.Data.Save.UserTutorial.Instance.FinishTutorialId((int)Tutorial.ThirdStageSelect);
        }
        DataManager.SaveAfterChange();
    }

    protected override async Task Initialize(StageDetailViewState viewState)
    {
        // The panel is built hidden, a panel's width to the right of its shown place, the footer lowered by its height.
        _hiddenView = view.target.AnchoredPosition;
        _shownView = _hiddenView - new Vector2(panel.SizeDelta.X, 0f);
        _hiddenFooter = footer.target.AnchoredPosition;
        _shownFooter = _hiddenFooter + new Vector2(0f, footer.target.SizeDelta.Y);
        this.BindEveryFrame(viewState.BackgroundResourceKey, key =>
        {
            // A null key leaves the present picture up. The load is not awaited, so the rest of
            // the binding goes on without it.
            if (key is not null)
            {
                AssetLoadUtility.ExceptionHandledLoad(background, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.StageTitle, t => stageTitle.Value = t ?? "");
        this.BindEveryFrame(viewState.StageDescription, t => stageDescription.Value = t ?? "");
        this.BindEveryFrame(viewState.MissionTarget, t => missionTarget.Value = t ?? "");
        // The list is read once, here, so the reward states must already be in it. Another stage
        // is shown by refilling these same states, not by adding new ones.
        await SetupItemList(viewState.ItemRewardViewStates);
        this.BindEveryFrame(viewState.Cost, c => energyCost.Value = c.ToString(CultureInfo.InvariantCulture));
        returnButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        backdropButton.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        startButton.SetOnClickDestination(viewState.InvokeStartButtonClicked);
        adsButton.SetOnClickDestination(viewState.InvokeAdsStartButtonClicked);
    }

    private async Task SetupItemList(List<ItemRewardViewState> states)
    {
        GO.Clear(itemListContainer);
        // Larger amounts come first and equal ones keep the list's order. Awaiting each row before
        // the next builds them in that order, which is not worked out again when amounts change
        // later.
        foreach (var state in states.OrderByDescending(s => s.Amount.Value))
        {
            await ItemLayouts.Reward(itemListContainer).InitializeAsync(state);
        }
    }

    private async Task SetupTutorialLater()
    {
        await Frames.Delay((int)(TutorialDelaySeconds * 1000f));
        // Checked after the wait, because the view may have been destroyed or the tutorial
        // finished during those 150 ms.
        if (IsDestroyed || !TutorialRecords.IsNew(Tutorial.FirstStageStart))
        {
            return;
        }
        // A tap on a block hides it and shows the next: the target, then the reward, then
        // nonStartBlock.
        targetTutorialBlock.SetOnClickDestination(() =>
        {
            GO.SetActive(targetTutorialBlock.SceneObject, false);
            GO.SetActive(rewardTutorialBlock.SceneObject, true);
        });
        rewardTutorialBlock.SetOnClickDestination(() =>
        {
            GO.SetActive(rewardTutorialBlock.SceneObject, false);
            GO.SetActive(nonStartBlock, true);
        });
        // Set before the skip button appears, since skipping finishes the tutorial that is in
        // play.
        TutorialRecords.InPlay = (int)Tutorial.FirstStageStart;
        GO.SetActive(targetTutorialBlock.SceneObject, true);
        GO.SetActive(skipTutorialButton.SceneObject, true);
    }
}
