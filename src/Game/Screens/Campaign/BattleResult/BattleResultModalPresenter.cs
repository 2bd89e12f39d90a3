/*
 * Turns a finished battle into the values the result modal shows, and answers its three buttons.
 * ViewDidLoad copies the outcome given to the constructor into the view state, subscribes to the
 * buttons, then fills the stage name, the reward slots and the feature card from the master
 * tables. Continue and Return both announce the end of the level and close the modals before they
 * open the next page. The ad button changes the reward states already filled, adds the extra items
 * to the player's save and has the view set up its list again.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>
/// Fills the result from the stage's row and what the battle gathered; Continue leads on to the next stage's map (or
/// retries a lost one), Return goes back to the map, and after a repeated win an ad triples the multipliable rewards.
/// </summary>
public sealed class BattleResultModalPresenter : ModalPresenterBase<BattleResultModal, BattleResultModalView, BattleResultModalViewState>
{
    public const string ContinueText = "Continue";
    public const string RetryText = "Retry";
    /// <summary>
    /// One state is added for each slot even when the stage grants fewer rewards, and the layout's
    /// row is sized for this count.
    /// </summary>
    public const int RewardSlots = 5;
    public const int AdMultiplier = 3;

    private readonly bool _isVictory;
    private readonly int _stageId;
    private readonly int _difficulty;
    private readonly bool _firstClear;
    private BattleResultModalView _view = null!;
    private BattleResultModalViewState _viewState = null!;

    public BattleResultModalPresenter(BattleResultModal view, ITransitionService transitionService, bool isVictory, int stageId, int difficulty, bool firstClear)
        : base(view, transitionService)
    {
        _isVictory = isVictory;
        _stageId = stageId;
        _difficulty = difficulty;
        _firstClear = firstClear;
    }

    protected override Task ViewDidLoad(BattleResultModal view, BattleResultModalViewState viewState)
    {
        // Both fields have to be set before the Setup calls below, which take no arguments for the
        // state and write through _viewState.
        _view = view.root;
        _viewState = viewState;
        viewState.IsVictory.Value = _isVictory;
        viewState.Difficulty.Value = _difficulty;
        viewState.FirstClear.Value = _firstClear;
        viewState.ContinueButtonText.Value = _isVictory ? ContinueText : RetryText;
        // The presenter is passed in as the subscription's state so that the lambda can be static
        // and capture nothing; AddTo ties the subscription to the presenter's lifetime.
        viewState.ContinueButtonClicked.Subscribe(this, static (_, p) => p.OnContinue()).AddTo(this);
        viewState.ReturnButtonClicked.Subscribe(this, static (_, p) => p.OnReturn()).AddTo(this);
        viewState.AdsButtonClicked.Subscribe(this, static (_, p) => p.OnAds()).AddTo(this);
        SetupStageProgress();
        SetupItemReward(_isVictory);
        SetupFeatureIntroTab();
        return Task.CompletedTask;
    }

    private void SetupStageProgress()
    {
        var row = QuestStageMaster.Instance.GetByStageId(_stageId, _difficulty);
        // A missing row and a row without a name both give an empty line.
        _viewState.StageProgress.Value = row?.name is { } name ? Constant.Localized.KeyToLog(name) : "";
    }

    /// <summary>
    /// Adds exactly RewardSlots states and hides those with nothing to show: with three rewards,
    /// indices 3 and 4 are disabled. On a loss all five are.
    /// </summary>
    private void SetupItemReward(bool isVictory)
    {
        var row = QuestStageMaster.Instance.GetByStageId(_stageId, _difficulty);
        var slots = row is null ? [] : UserUtility.GetRewardByStageData(row);
        // Null when no battle manager exists; the slots then show the table's amounts alone.
        var gathered = BattleResourceManager.TryGetInstance(out var resources) ? resources.rewardOnRound : null;
        var gatheredAdded = new HashSet<int>();
        for (var i = 0; i < RewardSlots; i++)
        {
            var state = new ItemRewardViewState();
            // Added before the checks, so a slot that is skipped still keeps its place in the
            // list.
            _viewState.ItemRewardViewStates.Add(state);
            var slot = i < slots.Count ? slots[i] : null;
            // Rewards marked firstGet are left out on a repeated clear.
            if (slot is null || (!_firstClear && slot.firstGet))
            {
                state.IsDisabled.Value = true;
                continue;
            }
            if (!isVictory || ItemMaster.Instance.GetById(slot.item) is not { } item)
            {
                state.IsDisabled.Value = true;
                continue;
            }
            state.IsDisabled.Value = slot.amount == 0;
            state.ImageResourceKey.Value = Constant.Textures.GetItemModel(item.modelId);
            state.RewardId.Value = slot.item;
            var amount = slot.amount;
            // What the battle gathered of an item shows once, on its first slot that grants it.
            if (amount > 0 && gathered is not null && gathered.TryGetValue(slot.item, out var extra) && gatheredAdded.Add(slot.item))
            {
                // With two slots of 10 and 5 for the same item and 4 gathered, they show 14 and 5.
                // A slot of amount 0 fails the first test, so it does not use up the item's single
                // turn.
                amount += extra;
            }
            state.Amount.Value = amount;
        }
    }

    private void SetupFeatureIntroTab()
    {
        var tab = _viewState.IntroTabViewState;
        if (FeatureIntroMaster.Instance.GetByStageId(_stageId, _difficulty) is not { } row)
        {
            tab.IsDisable.Value = true;
            return;
        }
        tab.IsDisable.Value = false;
        tab.ImageResourcesKey.Value = Constant.Textures.GetFeatureModel(row.modelId);
        tab.Title.Value = row.title is null ? "" : Constant.Localized.KeyToLog(row.title);
        tab.Description.Value = row.description is null ? "" : Constant.Localized.KeyToLog(row.description);
    }

    private void OnContinue()
    {
        // Stage ids start at 0 here, so the first two stages on difficulty 1 each finish their own
        // tutorial record, and only after a win.
        if (TutorialRecords.IsNew(Tutorial.FirstVictory) && _isVictory && _stageId == 0 && _difficulty == 1)
        {
            TutorialRecords.Finish(Tutorial.FirstVictory);
        }
        else if (TutorialRecords.IsNew(Tutorial.SecondVictory) && _isVictory && _stageId == 1 && _difficulty == 1)
        {
            TutorialRecords.Finish(Tutorial.SecondVictory);
        }
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        TransitionService.PopAllModal(Enums.PageContainer.Main, Enums.ModalContainer.Main);
        if (_isVictory)
        {
            HandleAnalytics.Instance?.LogEventNextStage(_stageId + 1, _difficulty);
            HandleAttribution.Instance?.LogEventNextStage(_stageId + 1);
            // Winning stage 4 opens the map at stage 5 on the same difficulty.
            TransitionService.OpenStageSelectPage(_stageId + 1, _difficulty);
        }
        else
        {
            HandleAnalytics.Instance?.LogEventRetry(_stageId + 1, _difficulty);
            HandleAttribution.Instance?.LogEventRetry(_stageId + 1);
            // A retry goes through the loading page, whose presenter opens the battle again with
            // the same stage and difficulty.
            TransitionService.OpenBattleLoadingPage(_stageId, _difficulty);
        }
    }

    private void OnReturn()
    {
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        TransitionService.PopAllModal(Enums.PageContainer.Main, Enums.ModalContainer.Main);
        // Unlike Continue, this passes fixed values and not the stage and difficulty just played.
        TransitionService.OpenStageSelectPage(-1, 1);
    }

    /// <summary>
    /// The reward is given only inside the callback, and without an ads manager a tap does nothing.
    /// </summary>
    private void OnAds() => AdsManager.Instance?.ShowRewarded(() =>
    {
        // Hidden before the amounts change, because another run would triple the amounts already
        // tripled.
        GO.SetActive(_view.adsButton.SceneObject, false);
        MultipleCurrentReward();
        Log.Info("Watch Ads and x3 current reward");
    }, "", null);

    /// <summary>
    /// Triples what is shown but adds only the difference, counting the first share as already
    /// granted: 10 becomes 30 on screen and 20 are added. The amount includes what the battle
    /// gathered.
    /// </summary>
    private void MultipleCurrentReward()
    {
        foreach (var state in _viewState.ItemRewardViewStates)
        {
            // Skips items that are unknown or not multipliable. A hidden slot that never got an
            // item still has amount 0, so tripling leaves it at 0.
            if (ItemMaster.Instance.GetById(state.RewardId.Value) is not { multipliable: true })
            {
                continue;
            }
            // Read before the state is overwritten, since the added share is worked out from the
            // old amount.
            var amount = state.Amount.Value;
            state.Amount.Value = AdMultiplier * amount;
            UserUtility.AddMultipliableItem(state.RewardId.Value, (AdMultiplier - 1) * amount, false);
        }
        // Saved once after the loop, when all the additions are in.
        DataManager.SaveAfterChange();
        _view.DirectlySetupItemList(_viewState);
    }
}
