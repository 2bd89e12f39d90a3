/*
 * Runs the stage-select page: it turns saved progress and stage tables into view state and answers
 * the taps. ViewDidLoad fills the header, creates the nodes for difficulty 1, fills the detail
 * panel and may arrange for the page to open on a stage. A tap on a node works out the map's
 * slide, marks the node, brings the panel in and fills it, and SetupStageDetail ties the start
 * buttons to that stage. CurrentSlide, SelectedDifficulty and ShowingDetail are shared by these
 * paths, so they must be kept in step.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// The chapter map of one difficulty: open stages can be tapped to slide the map and show their detail panel, from
/// which the stage is started; the page may open straight on a stage. Back leads to the home page.
/// </summary>
public sealed class StageSelectPagePresenter : PagePresenterBase<StageSelectPage, StageSelectView, StageSelectViewState>
{
    /// <summary>
    /// Exclusive: the page opens straight on a stage with an id up to 14.
    /// </summary>
    public const int LimitStage = 15;
    /// <summary>
    /// The x at which a chosen node comes to rest; nodes at or left of it need no slide.
    /// </summary>
    public const float NodeRestX = -329f;
    /// <summary>
    /// The furthest the map goes to the left, reached by nodes at x = 329 and beyond.
    /// </summary>
    public const float MaxSlide = -658f;
    public const int OpenDelayMilliseconds = 150;
    public const int AdStartEnergy = 10;
    private const int Chapter = 1;

    /// <summary>
    /// Assigning a new subscription to a SerialDisposable disposes the one before, so a start
    /// button is tied to one stage at a time.
    /// </summary>
    private readonly SerialDisposable _startButtonSubscription = new();
    private readonly SerialDisposable _adsButtonSubscription = new();
    private StageSelectView _view = null!;
    private StageSelectViewState _viewState = null!;
    private int _initialStage;
    private int _initialDifficulty;
    private bool _isOpen;

    public StageSelectPagePresenter(StageSelectPage view, ITransitionService transitionService, int stageId, int difficulty)
        : base(view, transitionService)
    {
        _initialStage = stageId;
        _initialDifficulty = difficulty;
        // A stage id of -1 means that the page opens on the bare map.
        _isOpen = stageId != -1;
    }

    /// <summary>The map's offset: where the map rests after the last selection.</summary>
    public float CurrentSlide { get; private set; }

    /// <summary>The slide that brings a node at <paramref name="posX"/> to rest, as a change from the current offset.</summary>
    public float CalculateSlideRange(float posX)
    {
        // At x = -400 the target is 0, at x = 0 it is -329, and at x = 500 the -829 is held at
        // -658. Going from the second to the third returns -329, while CurrentSlide becomes -658.
        var target = posX <= NodeRestX ? 0f : Math.Max(NodeRestX - posX, MaxSlide);
        var range = target - CurrentSlide;
        CurrentSlide = target;
        return range;
    }

    public override void Dispose()
    {
        // These two are not added to the presenter's own disposables, so they are ended by hand.
        _startButtonSubscription.Dispose();
        _adsButtonSubscription.Dispose();
        base.Dispose();
    }

    protected override Task ViewDidLoad(StageSelectPage view, StageSelectViewState viewState)
    {
        _view = view.root;
        _viewState = viewState;
        SetupHeader();
        // Hard opens once difficulty 1 is cleared.
        viewState.IsHardUnlocked.Value = UserQuestStage.Instance.IsDifficultCleared(1);
        viewState.IsNightmareUnlocked.Value = false;
        InitStageNode();
        viewState.OnBackButtonClicked.Subscribe(this, static (_, p) => p.OnBack()).AddTo(this);
        viewState.OnPreviousButtonClicked.Subscribe(this, static (_, p) => p._view.ReloadChapter()).AddTo(this);
        viewState.OnNextButtonClicked.Subscribe(this, static (_, p) => p._view.ReloadChapter()).AddTo(this);
        // A first filling, before any stage is chosen: it creates the five reward states and sets
        // SelectedDifficulty to 1, the value that the check for the initial difficulty compares
        // with.
        SetupStageDetail(0, 1);
        viewState.StageDetail.ReturnButtonClicked.Subscribe(this, static (_, p) => p.OnReturn()).AddTo(this);
        // This tutorial overrides the stage and difficulty given to the constructor: the page
        // opens on stage 2 at difficulty 1.
        if (TutorialRecords.IsNew(Tutorial.ThirdStageSelect) && TutorialRecords.IsFinished(Tutorial.SecondVictory))
        {
            _isOpen = true;
            _initialStage = 2;
            _initialDifficulty = 1;
        }
        viewState.InitDetail.Value = _isOpen;
        if (_isOpen && _initialStage < LimitStage)
        {
            if (viewState.SelectedDifficulty.Value != _initialDifficulty)
            {
                viewState.SelectedDifficulty.Value = _initialDifficulty;
                // The nodes were set up for difficulty 1, so opening on another difficulty needs
                // them filled again.
                SetupStageNode(_initialDifficulty);
            }
            // Opening waits for the view's callback, because it needs node positions, which are 0
            // until the node views have bound.
            viewState.OnInitDetailCallback.Subscribe(this, static (_, p) => p.OnOpening()).AddTo(this);
        }
        AudioManager.Instance.PlayLobbyBGM();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Copies the player's name, level and currencies once, when the page loads.
    /// </summary>
    private void SetupHeader()
    {
        var header = _viewState.Header;
        var status = UserStatus.Instance;
        header.PlayerName.Value = status.statusData.name;
        header.PlayerLevel.Value = status.statusData.level;
        header.IsCelestialDisabled.Value = false;
        header.IsSupplyDisabled.Value = false;
        header.IsFuelDisabled.Value = false;
        header.IsExperienceDisabled.Value = true;
        header.CelestialToken.Value = status.GetCrystal();
        header.Supply.Value = status.GetGold();
        header.Fuel.Value = status.GetFuel();
        header.OnSettingButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenSettingModal()).AddTo(this);
    }

    private void InitStageNode()
    {
        // The rows of difficulty 1 decide how many nodes there are; the other difficulties reuse
        // the same nodes.
        foreach (var _ in QuestStageMaster.Instance.GetUniqueByDifficulty(Chapter, 1))
        {
            _viewState.Chapter.StageNodes.Add(new StageNodeViewState());
        }
        SetupStageNode(1);
        _viewState.OnNormalButtonClicked.Subscribe(this, static (_, p) => p.OnTab(1)).AddTo(this);
        _viewState.OnHardButtonClicked.Subscribe(this, static (_, p) => p.OnTab(2)).AddTo(this);
        _viewState.OnNightmareButtonClicked.Subscribe(this, static (_, p) => p.OnTab(3)).AddTo(this);
    }

    /// <summary>
    /// Refills the existing nodes for a difficulty and stops at the shorter of rows and nodes. A
    /// stage is shown when the player has a record of it, at whatever difficulty, and it is
    /// unlocked at this one; otherwise its node is hidden.
    /// </summary>
    private void SetupStageNode(int difficulty)
    {
        var rows = QuestStageMaster.Instance.GetUniqueByDifficulty(Chapter, difficulty);
        var quests = UserQuestStage.Instance;
        var current = QuestStageMaster.Instance.GetByStageId(UserStatus.Instance.statusData.currentQuestStageId, 1);
        // The chapter comes from the player's current stage, looked up at difficulty 1; without
        // such a row it is chapter 1.
        _viewState.ChapterId.Value = current?.chapterId ?? Chapter;
        // With this cleared the next tap runs DoSelect again, which does no harm as its moves go
        // to fixed places.
        _viewState.ShowingDetail.Value = false;
        for (var i = 0; i < rows.Length && i < _viewState.Chapter.StageNodes.Count; i++)
        {
            var row = rows[i];
            var node = _viewState.Chapter.StageNodes[i];
            var reached = quests.questStageDataList.Any(r => r.stageId == row.stageId);
            if (!reached || !quests.IsUnlocked(row.stageId, difficulty, Chapter))
            {
                node.IsActive.Value = false;
                node.Difficulty.Value = difficulty;
                continue;
            }
            node.IsCurrent.Value = quests.IsCurrent(row.stageId, difficulty);
            node.IsSelect.Value = _initialStage == row.stageId;
            node.IsReleased.Value = true;
            node.IsActive.Value = true;
            // The index counts from 0, so the first stage shows 1.
            node.Level.Value = quests.GetStageIndex(row.stageId, difficulty, Chapter) + 1;
            node.Difficulty.Value = difficulty;
            node.StageId.Value = row.stageId;
            // Without this a node set up twice would answer one tap twice, once with the stage id
            // of the earlier setup.
            node.OnNodeClickedSubscription?.Dispose();
            var stageId = row.stageId;
            node.OnNodeClickedSubscription = node.OnStageNodeClickedSubject.Subscribe(x => OnNodeTapped(stageId, node, x));
        }
        _viewState.Chapter.LineDisplayAmount.Value = quests.GetClearedStage(difficulty, Chapter);
    }

    private void OnTab(int difficulty)
    {
        // A tap on the open tab changes nothing, so the chosen stage stays chosen.
        if (_viewState.SelectedDifficulty.Value == difficulty)
        {
            return;
        }
        _viewState.SelectedDifficulty.Value = difficulty;
        SetupStageNode(difficulty);
        // Has to follow the setup, which marks the node of the initial stage again.
        ResetSelectMask();
        if (difficulty == 2 && TutorialRecords.IsNew(Tutorial.HardModeUnlocked))
        {
            _view.HideHardModeHint();
            TutorialRecords.Finish(Tutorial.HardModeUnlocked);
        }
    }

    private void ResetSelectMask()
    {
        foreach (var node in _viewState.Chapter.StageNodes)
        {
            node.IsSelect.Value = false;
        }
    }

    /// <summary>
    /// Without a matching node this gives 0, which leads to a slide of -329.
    /// </summary>
    private float GetInitNodePosX() => _viewState.Chapter.StageNodes.FirstOrDefault(n => n.StageId.Value == _initialStage)?.NodePos ?? 0f;

    private void OnOpening()
    {
        SetupStageDetail(_initialStage, _initialDifficulty);
        CalculateSlideRange(GetInitNodePosX());
        // Map and panel get the same delay, so they start together.
        _view.Slide(true, CurrentSlide, OpenDelayMilliseconds);
        if (!_viewState.ShowingDetail.Value)
        {
            _view.stageDetailView.DoSelect(true, OpenDelayMilliseconds);
            _viewState.ShowingDetail.Value = true;
        }
    }

    private void OnNodeTapped(int stageId, StageNodeViewState node, float x)
    {
        // Must come before the map is moved, as it sets the CurrentSlide used there; the returned
        // change is not needed here.
        CalculateSlideRange(x);
        _view.FinishSelectTutorial();
        // Clearing all nodes first leaves the tapped one as the only one selected.
        ResetSelectMask();
        node.IsSelect.Value = true;
        _view.Slide(true, CurrentSlide, 0);
        // With the panel already out, a tap on another node just changes its contents.
        if (!_viewState.ShowingDetail.Value)
        {
            _view.stageDetailView.DoSelect(true, 0);
            _viewState.ShowingDetail.Value = true;
        }
        SetupStageDetail(stageId, _viewState.SelectedDifficulty.Value);
        _view.stageDetailView.SetupTutorial();
    }

    /// <summary>
    /// Takes the map back to its start and the panel out. Clearing ShowingDetail is what lets the
    /// next tap bring the panel in again.
    /// </summary>
    private void OnReturn()
    {
        CurrentSlide = 0f;
        _view.Slide(false, CurrentSlide, 0);
        _view.stageDetailView.DoSelect(false, 0);
        ResetSelectMask();
        _viewState.ShowingDetail.Value = false;
    }

    private void OnBack()
    {
        var homeBelow = TransitionService.IsContainPage(Constant.Prefabs.HomePage);
        // With nothing under this page in the history, a pop would leave the screen empty: the home page opens instead.
        if ((TutorialRecords.IsNew(Tutorial.LobbyIntro) && !homeBelow) || PagesBelow() == 0)
        {
            TransitionService.HomeLoadingPageShown();
            return;
        }
        TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
    }

    /// <summary>
    /// The count includes this page, so 0 means that nothing lies under it.
    /// </summary>
    private static int PagesBelow() => Shell.Navigation.TransitionService.MainPageContainer.Pages.Count - 1;

    /// <summary>Fills the panel with a stage at a difficulty and makes its start buttons start that stage.</summary>
    private void SetupStageDetail(int stageId, int difficulty)
    {
        var detail = _viewState.StageDetail;
        detail.StageId.Value = stageId;
        detail.BackgroundResourceKey.Value = Constant.Textures.GetStageDetailBGModel(stageId);
        _viewState.SelectedDifficulty.Value = difficulty;
        var row = QuestStageMaster.Instance.GetByStageId(stageId, difficulty);
        // No record counts as not cleared, so first-time rewards are still offered.
        var record = UserQuestStage.Instance.GetByQuestId(stageId, difficulty, 0);
        if (record is null)
        {
            Log.Info("Stage {0} at difficulty {1} has no progress record yet", stageId, difficulty);
        }
        detail.StageTitle.Value = Localized(row?.title);
        detail.StageDescription.Value = Localized(row?.description);
        detail.MissionTarget.Value = Localized(row?.target);
        var rewards = row is null ? [] : UserUtility.GetRewardByStageData(row);
        // True on the first call only; after that the same five states are refilled, which keeps
        // the view's rows bound to them.
        if (detail.ItemRewardViewStates.Count != 5)
        {
            detail.ItemRewardViewStates.ForEach(s => s.Dispose());
            detail.ItemRewardViewStates.Clear();
            for (var k = 0; k < 5; k++)
            {
                detail.ItemRewardViewStates.Add(new ItemRewardViewState());
            }
        }
        for (var k = 0; k < 5; k++)
        {
            var slot = detail.ItemRewardViewStates[k];
            var reward = k < rewards.Count ? rewards[k] : null;
            // A slot is emptied when the stage has no reward for it, when it is a first-time
            // reward of a cleared stage, or when its item is not in the table. With three rewards,
            // slots 3 and 4 are emptied; a sixth reward is not shown.
            if (reward is null || (record is { isClear: true } && reward.firstGet) || ItemMaster.Instance.GetById(reward.item) is not { } item)
            {
                Empty(slot);
                continue;
            }
            slot.IsDisabled.Value = reward.amount == 0;
            slot.RewardId.Value = reward.item;
            slot.ImageResourceKey.Value = Constant.Textures.GetItemModel(item.modelId);
            slot.Amount.Value = reward.amount;
            slot.IsFirstTime.Value = reward.firstGet;
        }
        // The stage id is fixed here, while the difficulty is read from SelectedDifficulty at the
        // moment of the start.
        _startButtonSubscription.Disposable = detail.StartButtonClicked.Subscribe(_ => OnStart(stageId));
        _adsButtonSubscription.Disposable = detail.AdsStartButtonClicked.Subscribe(_ => OnAdsStart(stageId));
    }

    /// <summary>
    /// RewardId keeps its last value, so it means nothing while the slot is disabled.
    /// </summary>
    private static void Empty(ItemRewardViewState slot)
    {
        slot.IsDisabled.Value = true;
        slot.Amount.Value = 0;
        slot.ImageResourceKey.Value = null;
        slot.IsFirstTime.Value = false;
    }

    private static string Localized(string? key) => key is null ? "" : Constant.Localized.KeyToLog(key);

    private void OnStart(int stageId)
    {
        _view.stageDetailView.FinishSelectTutorial();
        // The value lives in a shared manager, so it is reset here; otherwise the energy of an
        // earlier start by ad would carry over.
        BattleResourceManager.Instance.PrebattleEnergy = 0;
        TransitionService.OpenBattleLoadingPage(stageId, _viewState.SelectedDifficulty.Value);
    }

    /// <summary>
    /// Without an ads manager the tap does nothing. The battle is opened from the callback given to
    /// ShowRewarded, not by the tap itself.
    /// </summary>
    private void OnAdsStart(int stageId) => AdsManager.Instance?.ShowRewarded(() =>
    {
        Log.Info("Watch Ads and start with +10 energy");
        BattleResourceManager.Instance.PrebattleEnergy = AdStartEnergy;
        // Read when the callback runs, so the tutorial is matched to the stage then in the panel:
        // FirstStageStart with stage 1, ThirdStageSelect with stage 2.
        var shown = _viewState.StageDetail.StageId.Value;
        if (TutorialRecords.IsNew(Tutorial.FirstStageStart) && shown == 1)
        {
            UserTutorial.Instance.FinishTutorialId((int)Tutorial.FirstStageStart);
        }
        else if (TutorialRecords.IsNew(Tutorial.ThirdStageSelect) && shown == 2)
        {
            UserTutorial.Instance.FinishTutorialId((int)Tutorial.ThirdStageSelect);
        }
        // Progress is saved before the page gives way to the battle, even when no tutorial was
        // finished.
        DataManager.SaveAfterChange();
        TransitionService.OpenBattleLoadingPage(stageId, _viewState.SelectedDifficulty.Value);
    }, "", null);
}
