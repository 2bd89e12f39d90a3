/*
 * Fills the loadout detail page's state and answers the clicks that state publishes. Load reads
 * the resources, builds the card list and then subscribes; building the list also selects its
 * first card, so the details and both pop-ups are filled before the first click. Select refills
 * everything that depends on the picked loadout. LevelUp and Ascend act on the id kept in
 * SelectingLoadout, then run Select and SetupResources so that the page shows the saved result.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>
/// Lists the loadouts (the formation's mains, then its subs, then the rest), shows the one picked and runs its level-up
/// and ascend; the level-up is not asked for at the ascend stage's cap.
/// </summary>
public sealed class LoadoutDetailPagePresenter : CollectionPagePresenter<LoadoutDetailPage, LoadoutDetailView, LoadoutDetailViewState>
{
    public const string LevelFormat = "{0} / {1}";
    public const string StageFormat = "{0} → {1}";
    public const string AtLevelLimit = "Loadout is at the level limit of its ascend stage";


    public LoadoutDetailPagePresenter(LoadoutDetailPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task Load(LoadoutDetailViewState viewState)
    {
        SetupResources();
        SetupLoadoutList();
        // The value sent with the click is ignored here and for the ascend: both act on
        // SelectingLoadout, which Select sets together with the panels.
        viewState.LoadoutLevelUpViewState.OnLevelUpClicked.Subscribe(_ => LevelUp()).AddTo(this);
        viewState.LoadoutAscendViewState.OnAscendClicked.Subscribe(_ => Ascend()).AddTo(this);
        var levelUp = viewState.LoadoutLevelUpViewState;
        var ascend = viewState.LoadoutAscendViewState;
        viewState.OnSlideoutButtonClicked.Subscribe(_ =>
        {
            levelUp.IsOn.Value = false;
            ascend.IsOn.Value = false;
        }).AddTo(this);
        viewState.OnLevelUpButtonClicked.Subscribe(_ => levelUp.IsOn.Value = !levelUp.IsOn.Value).AddTo(this);
        viewState.OnAscendButtonClicked.Subscribe(_ => ascend.IsOn.Value = !ascend.IsOn.Value).AddTo(this);
        WireTopBar(viewState.OnReturnButtonClicked, viewState.OnHomeButtonClicked);
        viewState.OnFormationButtonClicked.Subscribe(_ => TransitionService.OpenLoadoutCombinePage()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Runs when the page comes back into view. The formation may have changed meanwhile, so order
    /// and badges are worked out again, and the selection returns to the first card.
    /// </summary>
    protected override Task ViewWillPopEnter(LoadoutDetailPage view, LoadoutDetailViewState viewState)
    {
        SetupLoadoutList();
        // Must follow SetupLoadoutList, because the view makes its cards from the list in the
        // state.
        view.root.ReloadCollection(viewState);
        view.root.SetupLoadoutSelectTutorial();
        return Task.CompletedTask;
    }

    private void SetupLoadoutList()
    {
        // A position of -1 means outside the formation and sorts as 2, a main as 0, a sub as 1.
        // OrderBy is stable, so loadouts with the same key keep the table's order: sub A, unused
        // B, main C, unused D become C, A, B, D.
        var ordered = LoadoutMaster.Instance.GetAll()
            .Select(l => (Loadout: l, Place: FormationUtility.IsLoadoutInFormation(l.loadoutId)))
            .OrderBy(l => l.Place.position == -1 ? 2 : l.Place.isMain ? 0 : 1)
            .ToList();
        // Comes before Clear, since it needs the list while the old cards are still in it.
        Cards.Retire(State.LoadoutCardList);
        State.LoadoutCardList.Clear();
        foreach (var (loadout, place) in ordered)
        {
            var card = new LoadoutDetailCardViewState();
            card.ImageResourceKey.Value = Constant.Textures.GetLoadoutModel(loadout.modelId);
            card.IsMain.Value = place.position != -1 && place.isMain;
            card.IsSub.Value = place.position != -1 && !place.isMain;
            card.LoadoutId.Value = loadout.loadoutId;
            // Kept with the cards and not tied to the presenter by AddTo, because the cards are
            // replaced while the presenter lives on.
            Cards.Add(card.OnCardClicked.Subscribe(Select));
            State.LoadoutCardList.Add(card);
        }
        if (State.LoadoutCardList.Count > 0)
        {
            Select(State.LoadoutCardList[0].LoadoutId.Value);
        }
    }

    private void Select(int loadoutId)
    {
        State.SelectingLoadout.Value = loadoutId;
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        if (record is not null)
        {
            // The cap comes from the row of the current ascend stage, or from the general limit if
            // there is none. Level 12 under a cap of 20 gives "12 / 20".
            var stage = LoadoutAscendMaster.Instance.GetByLoadoutId(loadoutId, record.ascend);
            State.LoadoutLevel.Value = RichTextColors.Format(LevelFormat, record.level, stage?.levelLimit ?? Constant.LoadoutLevelLimit);
            // From stage 1 up to the one before the limit the line names the step, so stage 2
            // shows the numerals of 2 and 3. Stage 0 and the last stage show just their own.
            State.AscendStage.Value = record.ascend is >= 1 and < Constant.AscendLimit
                ? RichTextColors.Format(StageFormat, Numerals.Ascend(record.ascend), Numerals.Ascend(record.ascend + 1))
                : Numerals.Ascend(record.ascend);
        }
        SetupLoadoutBasicDetail(loadoutId);
        LoadoutPanelsFill.FillLevelUp(State.LoadoutLevelUpViewState, loadoutId);
        LoadoutPanelsFill.FillAscend(State.LoadoutAscendViewState, loadoutId);
    }

    private void SetupLoadoutBasicDetail(int loadoutId) => LoadoutTexts.FillDetail(State, loadoutId);

    private void SetupResources()
    {
        State.UserGold.Value = UserStatus.Instance.GetGold();
        State.UserExperience.Value = UserStatus.Instance.GetExperience();
    }

    private void LevelUp()
    {
        var id = State.SelectingLoadout.Value;
        // The rule leaves the stage's cap to the page: a level past it would keep the loadout from ascending.
        if (LoadoutPanelsFill.AtCap(id))
        {
            // Goes to the log alone; the refresh below runs in this case too.
            Log.Info(AtLevelLimit);
        }
        else
        {
            LoadoutUtility.DoLevelUp(id);
        }
        // Reads the record again, so level, costs and pop-ups follow what is stored after the
        // attempt and not an assumed success.
        Select(id);
        SetupResources();
    }

    private void Ascend()
    {
        var id = State.SelectingLoadout.Value;
        // The ascend has no cap check here, unlike LevelUp; the button that leads to it shows when
        // CanAscend is set.
        LoadoutUtility.DoAscend(id);
        Select(id);
        SetupResources();
    }
}
