/*
 * Drives the lobby from the save data. ViewDidLoad runs first: it stores the view and its state,
 * which the helpers rely on, fills the header, formation and door, and subscribes the buttons to
 * page transitions. ViewWillPopEnter repeats the data part after another screen closes, and
 * ViewDidPopEnter restarts the music. Two rewards run as unawaited tasks: the new commander's on
 * load and on return, the subscriptions' when the view state signals it. Tutorial progress is
 * shared through TutorialRecords and decides which overlays and rewards are available.
 */
using LastBasement.Engine.Async;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>
/// The lobby: the header and the formation from the save, the door to the current stage, the menu, the lobby
/// tutorials, the new commander's daily login reward and the subscriptions' daily claim. Every return refreshes it.
/// </summary>
public sealed class HomePagePresenter : PagePresenterBase<HomePage, HomeView, HomeViewState>
{
    public const int SubscriptionSummaryDelayMilliseconds = 1500;
    /// <summary>
    /// The reward type whose item id is also a survivor id to unlock.
    /// </summary>
    private const int SurvivorReward = 2;

    /// <summary>
    /// Assigning a new subscription disposes the previous one, so the door has one live handler
    /// however often the stage is refreshed.
    /// </summary>
    private readonly SerialDisposable _doorButtonSubscription = new();
    private HomeView _view = null!;
    private HomeViewState _viewState = null!;

    public HomePagePresenter(HomePage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    public override void Dispose()
    {
        _doorButtonSubscription.Dispose();
        base.Dispose();
    }

    protected override Task ViewDidLoad(HomePage view, HomeViewState viewState)
    {
        // Set before anything else, because the setup methods below read both fields.
        _view = view.root;
        _viewState = viewState;
        viewState.ReturnButton.IsLocked.Value = false;
        viewState.ReturnButton.Name = "Return";
        viewState.EnableButtonAfterTutLoadout.Value = TutorialRecords.IsFinished(Tutorial.SelectLoadout);
        InitializeHeader();
        SetupFormationPreview();
        SetupStageProgress();
        // This only subscribes; nothing is claimed until the view state raises
        // OnSubscriptionReceive.
        ReceiveSubscriptionReward();
        viewState.LocationButton.OnClicked.Subscribe(this, static (_, p) => p.OnLocation()).AddTo(this);
        viewState.ShopButton.OnClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenShopPage(-1)).AddTo(this);
        viewState.UnitButton.OnClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenSurvivorListPage()).AddTo(this);
        // SetupHeader is handed over as a callback, which lets the modal have the resource counts
        // refreshed from the save.
        viewState.OnCommunityButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenCommunityModal(p.SetupHeader)).AddTo(this);
        viewState.OnLoadoutButtonClicked.Subscribe(this, static (_, p) => p.OnLoadout()).AddTo(this);
        viewState.OnCommanderButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenNewCommanderPage()).AddTo(this);
        viewState.OnDailySupportButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenDailySupportModal(p.SetupHeader)).AddTo(this);
        viewState.OnBackButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        SetupAvailableTutorial();
        // Not awaited, because it may wait for a page transition and loading the page must not
        // wait with it.
        ReceiveNewComanderReward().FireAndForget();
        return Task.CompletedTask;
    }

    protected override async Task ViewWillPopEnter(HomePage view, HomeViewState viewState)
    {
        // SetupHeader refreshes resources but not the level, so the level is set separately here.
        viewState.Header.PlayerLevel.Value = UserStatus.Instance.statusData.level;
        SetupHeader();
        SetupStageProgress();
        // The preview states are rebuilt before ReloadFormation, which is given the same view
        // state.
        SetupFormationPreview();
        _view.header.ReloadResources(viewState.Header);
        _view.ReloadDisplay(viewState);
        await _view.ReloadFormation(viewState);
        // The value -1 stands for no tutorial in play, so overlays left from before are cleared; a
        // running one keeps its overlay.
        if (TutorialRecords.InPlay == -1)
        {
            _view.DisableAllTutorial();
        }
        // Follows the clearing above, which would otherwise hide a tutorial started here.
        SetupAvailableTutorial();
        viewState.EnableButtonAfterTutLoadout.Value = TutorialRecords.IsFinished(Tutorial.SelectLoadout);
        SetupNewCommander();
    }

    protected override void ViewDidPopEnter(HomePage view, HomeViewState viewState)
    {
        AudioManager.Instance.PlayLobbyBGM();
        SetupAvailableTutorial();
    }

    private void InitializeHeader()
    {
        var header = _viewState.Header;
        header.PlayerName.Value = UserStatus.Instance.statusData.name;
        header.PlayerLevel.Value = UserStatus.Instance.statusData.level;
        SetupHeader();
        // Subscribed on load only; doing it in SetupHeader would add another handler on each
        // refresh and open the settings several times.
        header.OnSettingButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenSettingModal()).AddTo(this);
    }

    /// <summary>
    /// Shows the celestial and supply counters, turns off fuel and experience, and copies the
    /// amounts from the save. It can be called repeatedly.
    /// </summary>
    private void SetupHeader()
    {
        var header = _viewState.Header;
        header.IsCelestialDisabled.Value = false;
        header.IsSupplyDisabled.Value = false;
        header.IsFuelDisabled.Value = true;
        header.IsExperienceDisabled.Value = true;
        header.SetResources(UserStatus.Instance);
    }

    /// <summary>
    /// Rebuilds the five previews, survivors first and empty spots after them, so gaps between
    /// positions are not kept. Slots 6, -1, 7, -1, -1 give survivor 6, survivor 7 and three empty
    /// spots. An id of 0 is a survivor; negative ids are empty.
    /// </summary>
    private void SetupFormationPreview()
    {
        _viewState.FormationPreview.ForEach(p => p.Dispose());
        _viewState.FormationPreview.Clear();
        var formation = UserFormation.Instance.formationData;
        int[] slots = [formation.position1, formation.position2, formation.position3, formation.position4, formation.position5];
        foreach (var id in slots.Where(id => id >= 0))
        {
            // A survivor without a row stands as an empty spot; the lookup has logged the miss.
            SetupUnitPreview(SurvivorMaster.Instance.GetBySurvivorId(id));
        }
        foreach (var _ in slots.Where(id => id < 0))
        {
            SetupUnitPreview(null);
        }
    }

    /// <summary>
    /// A null row makes an empty spot. Both kinds open the formation page when tapped, so an empty
    /// spot can be used to fill the formation.
    /// </summary>
    private void SetupUnitPreview(Core.Data.Tables.Rows.SurvivorMasterData? row)
    {
        var preview = new UnitPreviewViewState();
        if (row is not null)
        {
            preview.IsEmpty.Value = false;
            preview.SkeletonResourceKey.Value = Constant.Textures.GetUnitSkeleton(row.modelId);
        }
        else
        {
            preview.IsEmpty.Value = true;
            preview.IsTutorial.Value = false;
        }
        preview.OnPreviewClicked.Subscribe(this, static (_, p) => p.TransitionService.OpenFormationPage()).AddTo(this);
        _viewState.FormationPreview.Add(preview);
    }

    /// <summary>
    /// Looks up the current stage at difficulty 1 for both the plate and the door. Without a row
    /// the plate is blank and the door opens stage 0.
    /// </summary>
    private void SetupStageProgress()
    {
        var row = QuestStageMaster.Instance.GetByStageId(UserStatus.Instance.statusData.currentQuestStageId, 1);
        _viewState.StageProgress.Value = row?.name is { } name ? Constant.Localized.KeyToLog(name) : "";
        var stageId = row?.stageId ?? 0;
        // The handler keeps the stage id it was created with, so it has to be replaced whenever
        // the current stage may have changed.
        _doorButtonSubscription.Disposable = _viewState.DoorButton.OnClicked.Subscribe(_ => TransitionService.OpenStageSelectPage(stageId, 1));
    }

    private void OnLocation()
    {
        // Passes -1 where the door passes the current stage's id. The transition comes first, and
        // either log is skipped when its service has no instance.
        TransitionService.OpenStageSelectPage(-1, 1);
        HandleAnalytics.Instance?.LogEventWithString("map_select_tap");
        HandleAttribution.Instance?.LogEventWithName("map_select_tap");
    }

    private void OnLoadout()
    {
        TransitionService.OpenLoadoutDetailPage();
        HandleAnalytics.Instance?.LogEventWithString("loadout_select_tap");
        HandleAttribution.Instance?.LogEventWithName("loadout_select_tap");
    }

    /// <summary>
    /// Turns the skip button on, then decides whether it may stay. It stays during UpgradeUnit and
    /// when the loadout tutorial starts, which needs a current stage above 2. Otherwise it is
    /// hidden if the lobby intro is finished or the loadout tutorial is still new. At stage 2 with
    /// a new loadout tutorial it is hidden; at stage 3 that tutorial starts.
    /// </summary>
    private void SetupAvailableTutorial()
    {
        _view.ShowSkip(true);
        if (TutorialRecords.InPlay == (int)Tutorial.UpgradeUnit)
        {
            return;
        }
        if (UserStatus.Instance.statusData.currentQuestStageId > 2 && TutorialRecords.IsNew(Tutorial.SelectLoadout))
        {
            _view.SetupSelectLoadoutTutorial();
            return;
        }
        if (TutorialRecords.IsFinished(Tutorial.LobbyIntro) || TutorialRecords.IsNew(Tutorial.SelectLoadout))
        {
            _view.ShowSkip(false);
        }
    }

    private void SetupNewCommander() => ReceiveNewComanderReward().FireAndForget();

    /// <summary>The new commander's reward of the day, once the loadout tutorial is done: granted, then shown.</summary>
    private async Task ReceiveNewComanderReward()
    {
        var commander = UserNewCommander.Instance;
        if (!TutorialRecords.IsFinished(Tutorial.SelectLoadout) || !commander.IsNewDay() || !commander.CanShow)
        {
            return;
        }
        // Keeps the items in the order of the reward rows for the modal, with one summed entry for
        // each item id.
        var rewards = new OrderedDictionary<int, int>();
        int? survivor = null;
        foreach (var row in NewCommanderMaster.Instance.GetRewardsByDay(commander.commanderData.loginDay))
        {
            // Saving is left out here, so the whole day's rewards are written together by the one
            // save below.
            UserUtility.AddItem(row.itemId, row.rewardAmount, false);
            if (rewards.TryGetValue(row.itemId, out var amount))
            {
                // Two rows of the same item with 100 and 50 show as 150. The continue also skips
                // the survivor step, which the item's first row has already been through.
                rewards[row.itemId] = amount + row.rewardAmount;
                continue;
            }
            if (row.rewardType == SurvivorReward)
            {
                // Only the first survivor is introduced, though later ones are unlocked too.
                survivor ??= row.itemId;
                UserSurvivor.Instance.UnlockSurvivor(row.itemId);
            }
            rewards.Add(row.itemId, row.rewardAmount);
        }
        // Saved before the wait below, so the rewards are kept even if the page never gets to show
        // them.
        DataManager.SaveAfterChange();
        if (rewards.Count == 0)
        {
            return;
        }
        await Frames.WaitUntil(TransitionService.IsPageOutTransition);
        // The page opens before the modal. A day with a survivor shows the introduction instead of
        // the item list.
        TransitionService.OpenNewCommanderPage();
        if (survivor is { } id)
        {
            TransitionService.OpenUnitIntroModal(id);
        }
        else
        {
            TransitionService.OpenItemReceiveModal(rewards);
        }
    }

    private void ReceiveSubscriptionReward() =>
        _viewState.OnSubscriptionReceive.Subscribe(this, static (_, p) => p.ClaimSubscriptions().FireAndForget()).AddTo(this);

    /// <summary>
    /// Grants the daily items of the subscriptions that are ready and shows them in one summary. If
    /// none is ready, no modal opens.
    /// </summary>
    private async Task ClaimSubscriptions()
    {
        var rewards = new OrderedDictionary<int, int>();
        // Works on a copy of the list, because changing a list during a foreach over it throws.
        foreach (var record in UserSubscription.Instance.subscriptionDataList.ToList())
        {
            if (!UserUtility.SubscriptionReadyToGet(record.subId))
            {
                continue;
            }
            UserUtility.AddItemFromSubscription(record.subId, false, false);
            foreach (var row in SubscriptionMaster.Instance.GetBySubscriptionId(record.subId))
            {
                // The summary is added up separately from the grant and is for display only. A
                // missing item counts as 0, so two subscriptions giving 50 of one item show 100.
                rewards[row.itemId] = rewards.GetValueOrDefault(row.itemId) + row.dailyAmount;
            }
        }
        if (rewards.Count == 0)
        {
            return;
        }
        // The items are already granted by now; only the summary is delayed, by 1.5 seconds.
        await Frames.Delay(SubscriptionSummaryDelayMilliseconds);
        TransitionService.OpenItemReceiveModal(rewards);
    }
}
