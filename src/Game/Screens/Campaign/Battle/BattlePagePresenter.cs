/*
 * Connects the battle page to the battle. ViewDidLoad makes sure the battle world is built,
 * listens for win and loss on the observer bus, fills the card states from the saved formation and
 * sets up the first-loadout tutorial if it is due. After that events drive it: a unit tap creates
 * a survivor, loadout input goes to the BattleLoadouts slot of the same index, and a win or loss
 * leads to the result through the transition service. The bus callbacks last until
 * ViewWillDestroy, the loadout bindings until Dispose.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// Drives one battle from its page: the formation's unit cards deploy survivors, the loadout cards fire through the
/// battle's loadout slots, a win records the clear and opens the result three seconds later, a loss at once.
/// </summary>
public sealed class BattlePagePresenter : PagePresenterBase<BattlePage, BattleView, BattleViewState>
{
    public const int ResultDelayMilliseconds = 3000;
    public const int EnergyAdBonus = 50;
    public const int FirstLoadoutUseMinStage = 2;
    public const int FirstLoadoutUseInsanity = 30;
    private const int UnitTypeSurvivor = 1;
    /// <summary>
    /// Main id 0 is a real loadout, the one fired by press and release, so an empty loadout slot is
    /// marked by -1 instead.
    /// </summary>
    private const int PressAndReleaseLoadout = 0;

    private readonly int _stageId;
    private readonly int _difficulty;
    /// <summary>
    /// One holder for each loadout slot: assigning its Disposable disposes the binding it held
    /// before.
    /// </summary>
    private readonly SerialDisposable[] _loadoutHandlers = [new(), new(), new()];
    private BattleView _view = null!;
    private BattleViewState _viewState = null!;
    /// <summary>
    /// Counts filled unit cards, not slots: if only slots 0 and 2 are filled, they get bubble turns
    /// 0 and 1 and the count ends at 2.
    /// </summary>
    private int _activeCard;
    private bool _firstClear = true;
    /// <summary>
    /// Both delegates are kept so that ViewWillDestroy can remove the very objects that were added;
    /// a lambda written anew there would be a different one.
    /// </summary>
    private CallBackObserver? _onWin;
    private CallBackObserver? _onLose;

    public BattlePagePresenter(BattlePage view, ITransitionService transitionService, int stageId, int difficulty)
        : base(view, transitionService)
    {
        _stageId = stageId;
        _difficulty = difficulty;
    }

    /// <summary>The unit info each filled card deploys, by card index.</summary>
    public IReadOnlyDictionary<int, UnitInfo> CardInfos => _cardInfos;

    /// <summary>
    /// Keys can have gaps, because a slot that is empty or lacks its data gets no entry.
    /// </summary>
    private readonly Dictionary<int, UnitInfo> _cardInfos = [];

    public override void Dispose()
    {
        // The loadout bindings are not registered with AddTo, so they have to be released here.
        foreach (var handler in _loadoutHandlers)
        {
            handler.Dispose();
        }
        base.Dispose();
    }

    protected override async Task ViewDidLoad(BattlePage view, BattleViewState viewState)
    {
        _view = view.root;
        _viewState = viewState;
        // The battle's managers hear the level start from their first frame on.
        if (await BattleWorld.EnsureBuilt())
        {
            await Frames.NextFrame();
        }
        RuntimeData.Instance!.BattleDialogBoxStatus.isShowing = false;
        // Read before this battle's win is recorded. A missing record counts as a first clear,
        // just like one that is not cleared.
        _firstClear = UserQuestStage.Instance.GetByQuestId(_stageId, _difficulty, 0) is not { isClear: true };
        _onWin = _ => OnWin();
        _onLose = _ => OnLose();
        Observer.Instance.AddObserver(ObserverKey.OnWin, _onWin);
        Observer.Instance.AddObserver(ObserverKey.OnLose, _onLose);
        SetupFormation();
        // The debug buttons end the battle through a base and do not call OnWin or OnLose
        // themselves.
        viewState.VictoryButton.OnClicked.Subscribe(this, static (_, p) => BattleWorld.EndThroughBase(enemyBase: true)).AddTo(this);
        viewState.DefeatedButton.OnClicked.Subscribe(this, static (_, p) => BattleWorld.EndThroughBase(enemyBase: false)).AddTo(this);
        viewState.OnSettingButtonClicked.Subscribe(this, static (_, p) => p.TransitionService.SettingIngameButtonClicked()).AddTo(this);
        viewState.OnEnergyAdsButtonClicked.Subscribe(this, static (_, p) => p.ShowEnergyAd()).AddTo(this);
        AudioManager.Instance.PlayInGameBGM();
        OpenNewUnitIntro();
        // Has to follow SetupFormation, because the tutorial sets up again the loadout cards made
        // there.
        SetupAvailableTutorial();
    }

    protected override Task ViewWillDestroy(BattlePage view)
    {
        // The callbacks are still null if the page goes before ViewDidLoad has got past its
        // awaits.
        if (_onWin is not null)
        {
            Observer.Instance.RemoveObserver(ObserverKey.OnWin, _onWin);
        }
        if (_onLose is not null)
        {
            Observer.Instance.RemoveObserver(ObserverKey.OnLose, _onLose);
        }
        return base.ViewWillDestroy(view);
    }

    private void SetupFormation()
    {
        var formation = UserFormation.Instance.formationData;
        int[] positions = [formation.position1, formation.position2, formation.position3, formation.position4, formation.position5];
        int[] types = [formation.unitType1, formation.unitType2, formation.unitType3, formation.unitType4, formation.unitType5];
        for (var i = 0; i < positions.Length; i++)
        {
            // An empty slot gets a state too, so the index in the list stays equal to the slot,
            // and the state must exist before SetupUnitCard looks it up.
            _viewState.UnitCards.Add(new UnitCardViewState());
            SetupUnitCard(i, positions[i], types[i]);
        }
        int[] mains = [formation.loadoutMain1, formation.loadoutMain2, formation.loadoutMain3];
        int[] subs = [formation.loadoutSub1, formation.loadoutSub2, formation.loadoutSub3];
        for (var j = 0; j < mains.Length; j++)
        {
            _viewState.BattleLoadoutCards.Add(new BattleLoadoutCardViewState());
            SetupBattleLoadoutCard(j, mains[j], subs[j]);
        }
        // The count is final only after the loop: three filled cards give 3, with turns 0 to 2.
        RuntimeData.Instance!.BattleDialogBoxStatus.SetDialogNumber(_activeCard);
    }

    private void SetupUnitCard(int index, int survivorId, int unitType)
    {
        var card = _viewState.UnitCards[index];
        if (survivorId == -1 || unitType == 0)
        {
            card.IsDisabled.Value = true;
            Log.Info("Unit Id or Unit Type equal to 0!");
            return;
        }
        if (unitType != UnitTypeSurvivor)
        {
            return;
        }
        // Stats and cost come from the table row for this actual level, while the card's label
        // shows the level in the save record.
        var level = SurvivorUtility.GetActualLevel(survivorId);
        var row = SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        var record = UserSurvivor.Instance.GetBySurvivorId(survivorId);
        var stat = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, level);
        // Missing data disables this card alone and the rest of the formation still loads. The log
        // counts slots from 1, so index 0 is reported as slot 1.
        if (row is null || record is null || stat is null)
        {
            card.IsDisabled.Value = true;
            Log.Error("Formation slot {0} names survivor {1}, which has no table row, save record or stats at level {2}", index + 1, survivorId, level);
            return;
        }
        var info = Utils.GetSurvivorInfoFromMasterData(row, stat, record);
        var role = RoleMaster.Instance.GetByRoleId(row.role);
        card.IsDisabled.Value = false;
        card.Cost.Value = stat.cost;
        card.Level.Value = record.level;
        card.Rarity.Value = row.rarity;
        card.Awaken.Value = record.evolveStep;
        card.Rank.Value = record.rank;
        card.RoleIconResourceKey.Value = role is null ? null : Constant.Textures.GetRoleModel(role.modelId);
        card.PotraitResourceKey.Value = Constant.Textures.GetUnitModel(row.modelId, IconSize.Medium);
        // Bubble turns go round the filled cards only, so every draw names a card that is there.
        card.DialogShowOrder.Value = _activeCard;
        _cardInfos[index] = info;
        // The tuple hands the static lambda all it needs, so nothing is captured; info and stats
        // stay as they were at set-up.
        card.OnUnitCardClicked.Subscribe((Presenter: this, Index: index, Info: info, Stat: stat),
            static (_, c) => c.Presenter.OnUnitCardTapped(c.Index, c.Info, c.Stat)).AddTo(this);
        _activeCard++;
    }

    private void OnUnitCardTapped(int index, UnitInfo info, Core.Data.Tables.Rows.SurvivorStatMasterData stat)
    {
        // Asked for before the survivor is created, while the energy is still as it was at the
        // tap. The task is not awaited, so creation follows at once and does not depend on the
        // cooldown.
        _view.unitCardButtons[index].ApplyCooldownMask(stat.prepareTime, stat.cost).FireAndForget();
        BattleCreateManager.Instance.CreateSurvivor(info);
        _view.tutorials.OnUnitCardTapped();
    }

    /// <summary>
    /// Ends in one of four ways: an id of -1 disables the card, a battle without loadout slots
    /// locks it, a slot that reports itself disabled disables it, and otherwise the card is filled
    /// and bound to its input.
    /// </summary>
    private void SetupBattleLoadoutCard(int index, int mainId, int subId)
    {
        var card = _viewState.BattleLoadoutCards[index];
        // Setting a card up again drops what its earlier set-up bound, so one tap fires one loadout.
        _loadoutHandlers[index].Disposable = null;
        if (mainId == -1)
        {
            card.IsDisabled.Value = true;
            Log.Info("Loadout Main Id or Loadout Sub Id equal to -1!");
            return;
        }
        if (BattleLoadouts.Current is not { } slots)
        {
            ShowLockedLoadout(card, mainId);
            return;
        }
        // The slot is set up before it is read, since the card's cost, level and icon are taken
        // from it.
        slots.SetUp(index, mainId, subId);
        var slot = slots.Slot(index);
        if (slot.IsDisabled)
        {
            card.IsDisabled.Value = true;
            return;
        }
        card.IsDisabled.Value = false;
        card.IsLocked.Value = false;
        card.Cost.Value = slot.Cost;
        card.Level.Value = slot.Level;
        card.PotraitResourceKey.Value = Constant.Textures.GetLoadoutModel(slot.ModelId);
        // The view is looked up when a cooldown starts, not during set-up.
        var cardView = () => _view.battleLoadoutCardButtons[index];
        // The payment has happened by the time a loadout fired, so the cooldown is started as already paid for.
        void StartCooldown() => cardView().ApplyCooldownMask(slot.PrepareTime, 0).FireAndForget();
        if (mainId != PressAndReleaseLoadout)
        {
            _loadoutHandlers[index].Disposable = card.OnBattleLoadoutCardClicked.Subscribe(_ =>
            {
                Log.Info("pointer click!");
                // Only a click that the slot reports as fired starts the cooldown; a refused one
                // leaves the card ready.
                if (slots.Click(index))
                {
                    StartCooldown();
                }
            });
            return;
        }
        // Press and release are combined into one disposable, so replacing the slot's binding
        // drops both. The cooldown is passed to Release as a callback, which leaves it to the slot
        // whether it starts.
        _loadoutHandlers[index].Disposable = Disposable.Combine(
            card.OnBattleLoadoutCardPointerDownSubject.Subscribe(_ =>
            {
                Log.Info("pointer down!");
                slots.Press(index);
            }),
            card.OnBattleLoadoutCardPointerUpSubject.Subscribe(_ => slots.Release(index, () =>
            {
                StartCooldown();
                Log.Info("pointer up!");
            })));
    }

    /// <summary>
    /// With no slot to ask, the card is filled from the tables and the save: a missing mechanic
    /// shows cost 0, a loadout without a save record level 1. An id without a table row disables
    /// the card.
    /// </summary>
    private static void ShowLockedLoadout(BattleLoadoutCardViewState card, int mainId)
    {
        var row = LoadoutMaster.Instance.GetByLoadoutId(mainId);
        card.IsDisabled.Value = row is null;
        card.IsLocked.Value = true;
        if (row is null)
        {
            return;
        }
        card.Cost.Value = LoadoutMechanicMaster.Instance.GetByMechanicId(row.mechanicId)?.cost ?? 0;
        card.Level.Value = UserLoadout.Instance.GetByLoadoutId(mainId)?.level ?? 1;
        card.PotraitResourceKey.Value = Constant.Textures.GetLoadoutModel(row.modelId);
    }

    private void OpenNewUnitIntro()
    {
        var formation = UserFormation.Instance.formationData;
        foreach (var id in new[] { formation.position1, formation.position2, formation.position3, formation.position4, formation.position5 })
        {
            // Only a survivor who joined is introduced; one a launch override names without owning it has not.
            if (id is -1 or 0 || UserSurvivor.Instance.GetBySurvivorId(id) is not { isNew: true, owned: true } record)
            {
                continue;
            }
            // The flag is cleared and saved before the modal opens, so closing the game during the
            // intro does not bring it back.
            record.isNew = false;
            DataManager.SaveAfterChange();
            TransitionService.OpenUnitIntroModal(id);
        }
    }

    private void SetupAvailableTutorial()
    {
        // Reset first, so that the early return below leaves no forced insanity behind.
        _viewState.ForceInsanity.Value = 0;
        // Needs an unseen tutorial, loadout slots in the battle and stage 2 or later: stage 1
        // returns here, stage 2 goes on.
        if (!TutorialRecords.IsNew(Tutorial.FirstLoadoutUse) || _stageId < FirstLoadoutUseMinStage || BattleLoadouts.Current is null)
        {
            return;
        }
        // Replaces the formation's loadouts on the cards: the first gets the press-and-release
        // loadout without a sub, and the other two are disabled by -1.
        SetupBattleLoadoutCard(0, PressAndReleaseLoadout, -1);
        SetupBattleLoadoutCard(1, -1, -1);
        SetupBattleLoadoutCard(2, -1, -1);
        _viewState.ForceInsanity.Value = FirstLoadoutUseInsanity;
        _view.SetupFirstLoadoutUseTutorial();
    }

    /// <summary>
    /// Does nothing without an ads manager. The reward callback hides the button and then adds the
    /// bonus through the Energy property, so 20 asks for 70.
    /// </summary>
    private void ShowEnergyAd() => AdsManager.Instance?.ShowRewarded(() =>
    {
        GO.SetActive(_view.energyAdsButton.SceneObject, false);
        var resources = BattleResourceManager.Instance;
        resources.Energy = resources.energy + EnergyAdBonus;
        Log.Info("Gain Energy on play");
    }, "", null);

    private void OnWin()
    {
        _view.HideAllUI();
        // The clear is recorded at once, ahead of the three-second wait, so it does not depend on
        // the result screen being reached.
        UserUtility.CompleteQuestStage(_stageId, _difficulty);
        OpenResultLater().FireAndForget();
    }

    private async Task OpenResultLater()
    {
        await Frames.Delay(ResultDelayMilliseconds);
        TransitionService.BattleFinishTriggered(true, _stageId, _difficulty, _firstClear);
    }

    /// <summary>
    /// A loss records nothing and passes a fixed true as the last argument, where a win passes
    /// _firstClear.
    /// </summary>
    private void OnLose() => TransitionService.BattleFinishTriggered(false, _stageId, _difficulty, true);
}
