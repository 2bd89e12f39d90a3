/*
 * Drives the survivor list page from the save and the master tables. Load builds the cards, fills
 * the info panel and wires the buttons; a card click goes through Select, which changes the
 * selection and refills the panel. State.SelectedSurvivorId links the two halves:
 * SetupSurvivorList sets it when nothing is selected, and SetupSurvivorInfo reads it, so the list
 * has to be set up first. Sorting writes to the run's shared sort state, rebuilds the cards and
 * then resets that state.
 */
using LastBasement.Engine.Async;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>
/// Fills the survivor list from the save: the cards in the sort order of the run, the info panel of the selected
/// survivor, and the page's buttons. Returning to the page restores the default order and keeps the selection.
/// </summary>
public sealed class SurvivorListPagePresenter : CollectionPagePresenter<SurvivorListPage, SurvivorListView, SurvivorListViewState>
{
    public const string LevelFormat = "Level {0}";
    public const int ShopTab = 3;
    /// <summary>
    /// Shown for every survivor; the attack speed is not read from the stat row.
    /// </summary>
    public const float AttackSpeedShown = 1f;

    /// <summary>
    /// SetupSurvivorInfo runs again on each selection. A SerialDisposable drops the former
    /// subscription when it gets a new one, so one press opens one page or modal, not one for each
    /// survivor picked so far.
    /// </summary>
    private readonly SerialDisposable _characterDetailSubscription = new();
    private readonly SerialDisposable _groupSubscription = new();
    private readonly SerialDisposable _roleSubscription = new();

    public SurvivorListPagePresenter(SurvivorListPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task Load(SurvivorListViewState viewState)
    {
        // Ties the three holders to the presenter's lifetime, and with them whichever subscription
        // each one holds at the end.
        _characterDetailSubscription.AddTo(this);
        _groupSubscription.AddTo(this);
        _roleSubscription.AddTo(this);
        SetupSurvivorList();
        SetupSurvivorInfo();
        WireTopBar(viewState.OnReturnButtonClicked, viewState.OnHomeButtonClicked);
        viewState.OnShopButtonClicked.Subscribe(_ => TransitionService.OpenShopPage(ShopTab)).AddTo(this);
        viewState.OnSortClicked.Subscribe(_ => TransitionService.OpenSurvivorSortModal(ReloadAfterSort)).AddTo(this);
        viewState.OnFormationClicked.Subscribe(_ => TransitionService.OpenFormationPage()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Rebuilds everything on the way back, since a page opened from here may have changed levels,
    /// ranks or the formation. The state is refilled before the view is told to reload from it.
    /// </summary>
    protected override Task ViewWillPopEnter(SurvivorListPage view, SurvivorListViewState viewState)
    {
        SetupSurvivorList();
        SetupSurvivorInfo();
        view.root.ReloadDisplay(viewState);
        view.root.SetupUnitUpgradeTutorial();
        return Task.CompletedTask;
    }

    private void SetupSurvivorList()
    {
        // Only owned survivors get a card, so IsLocked below comes out false for each.
        var owned = UserSurvivor.Instance.survivorDataList.Where(r => r.owned);
        var sorted = SurvivorListSorter.SortWithConfig(owned, RuntimeData.Instance!.SurvivorSortState);
        // The old cards are handed over for retirement before the list is cleared; after Clear
        // they could no longer be reached through it.
        Cards.Retire(State.SurvivorCardList);
        State.SurvivorCardList.Clear();
        foreach (var record in sorted)
        {
            // A saved survivor without a master row has no name, model or rarity to show and gets
            // no card.
            if (SurvivorMaster.Instance.GetBySurvivorId(record.survivorId) is not { } row)
            {
                continue;
            }
            // -1 stands for no selection. The first card in sort order then becomes the selected
            // one; on later rebuilds the value is no longer -1, so the player's choice survives
            // sorting and returning.
            if (State.SelectedSurvivorId.Value == -1)
            {
                State.SelectedSurvivorId.Value = record.survivorId;
                State.SkeletonResourceKey.Value = Constant.Textures.GetUnitUISkeleton(row.modelId);
            }
            var card = new SurvivorCardViewState { SurvivorId = record.survivorId };
            card.IsLocked.Value = !record.owned;
            card.InUse.Value = SurvivorUtility.IsInFormation(record.survivorId);
            card.Rarity.Value = row.rarity;
            card.Awaken.Value = record.evolveStep;
            card.Rank.Value = record.rank;
            card.PotraitResourceKey.Value = Constant.Textures.GetUnitModel(row.modelId, IconSize.Medium);
            card.UnitName.Value = ShortName(row.name);
            card.Upgradeable.Value = false;
            // The click handler captures just these two numbers, not the save record or the table
            // row.
            var id = record.survivorId;
            var modelId = row.modelId;
            Cards.Add(card.OnSurvivorCardClicked.Subscribe(_ => Select(id, modelId)));
            State.SurvivorCardList.Add(card);
        }
    }

    /// <summary>
    /// The selection is written first, because SetupSurvivorInfo takes the id from the state. The
    /// figure's display is then refreshed without waiting for it.
    /// </summary>
    private void Select(int survivorId, int modelId)
    {
        State.SelectedSurvivorId.Value = survivorId;
        State.SkeletonResourceKey.Value = Constant.Textures.GetUnitUISkeleton(modelId);
        SetupSurvivorInfo();
        Root.SetupSurvivorDisplay(State).FireAndForget();
    }

    /// <summary>
    /// Callback of the sort modal. The meaning of param depends on type: a stat kind for Stat,
    /// otherwise the group or role id the sorter compares with.
    /// </summary>
    private void ReloadAfterSort(int type, int param)
    {
        var sort = RuntimeData.Instance!.SurvivorSortState;
        sort.type = (Enums.SurvivorSortType)type;
        if (sort.type == Enums.SurvivorSortType.Stat)
        {
            sort.statKind = (Enums.SurivorStatSort)param;
        }
        else
        {
            sort.param = param;
        }
        SetupSurvivorList();
        Root.ReloadDisplay(State);
        // Comes after the rebuild, which still needs the chosen order. The cards on screen keep
        // that order, while the next SetupSurvivorList uses the default one.
        sort.Reset();
    }

    private void SetupSurvivorInfo()
    {
        var survivorId = State.SelectedSurvivorId.Value;
        var row = SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        // Also reached when no survivor could be selected and the id is still -1; the panel and
        // its button subscriptions are then left as they are.
        if (row is null)
        {
            return;
        }
        var level = SurvivorUtility.GetUserSurvivorLevel(survivorId);
        var baseStat = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, level);
        // The panel's numbers include the evolve bonus, whereas the sorter compares the plain row,
        // so the two can differ for the same survivor.
        var stat = baseStat is null ? null : SurvivorUtility.AddEvolveStatTo(baseStat);
        var skill = SkillNameMaster.Instance.GetBySkillId(row.passiveSkillId);
        State.Rarity.Value = row.rarity;
        State.SurvivorName.Value = row.name;
        SetupSurvivorRole(row.role);
        SetupSurvivorGroup(row);
        if (skill is not null)
        {
            State.SkillName.Value = Constant.Localized.KeyToLog(skill.name ?? "");
            State.SkillResourceKey.Value = Constant.Textures.GetSkillModel(skill.modelId);
        }
        State.SkillLevel.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_list_skill_level"), [1, 5]);
        if (stat is not null)
        {
            State.PreparedTime.Value = stat.prepareTime;
            State.Energy.Value = stat.cost;
            State.Health.Value = stat.hp;
            State.DamageType.Value = SurvivorUtility.AttackTypeToLoc(stat.attackType1);
            State.Damage.Value = SurvivorUtility.GetPrimaryAttackDamage(stat);
            State.MoveSpeed.Value = stat.moveSpeed;
        }
        State.AttackSpeed.Value = AttackSpeedShown;
        State.SurvivorLevel.Value = RichTextColors.Format(LevelFormat, level);
        var role = row.role;
        // Reads the selection at the time of the press, while the role handler below uses the role
        // captured when the panel was filled.
        _groupSubscription.Disposable = State.OnGroupButtonClicked.Subscribe(_ => TransitionService.OpenGroupListModal(State.SelectedSurvivorId.Value));
        _roleSubscription.Disposable = State.OnRoleButtonClicked.Subscribe(_ => TransitionService.OpenRoleListModal(role));
        _characterDetailSubscription.Disposable = State.OnCharacterDetailClicked.Subscribe(_ => TransitionService.OpenSurvivorDetailPage(State.SelectedSurvivorId.Value, null));
    }

    private void SetupSurvivorRole(int role)
    {
        if (RoleMaster.Instance.GetById(role) is { } row)
        {
            State.RoleResourceKey.Value = Constant.Textures.GetRoleModel(row.modelId);
        }
    }

    private void SetupSurvivorGroup(SurvivorMasterData row)
    {
        // The two states are created on the first call and reused for each later survivor.
        while (State.SurvivorGroupStates.Count < 2)
        {
            State.SurvivorGroupStates.Add(new SurvivorGroupState());
        }
        SetGroup(State.SurvivorGroupStates[0], row.group1);
        SetGroup(State.SurvivorGroupStates[1], row.group2);
    }

    private static void SetGroup(SurvivorGroupState entry, int groupId)
    {
        // Group id 0 means the survivor has no such group. The old name and icon key stay in the
        // state, and only the flag disables the entry.
        if (groupId == 0)
        {
            entry.IsDisabled.Value = true;
            return;
        }
        // Has to be set back explicitly, because the reused entry may have been disabled by the
        // survivor shown before.
        entry.IsDisabled.Value = false;
        entry.Name.Value = Constant.Localized.GetGroupNameLoc(groupId);
        if (GroupMaster.Instance.GetDefaultByGroupId(groupId) is { } group)
        {
            entry.ResourceKey.Value = Constant.Textures.GetGroupModel(group.modelId, true);
        }
    }

    /// <summary>
    /// Cuts the name at its first space to fit the card: "Anna Bell" gives "Anna", a single word
    /// stays whole, and null gives an empty string.
    /// </summary>
    private static string ShortName(string? name)
    {
        if (name is null)
        {
            return "";
        }
        var space = name.IndexOf(' ');
        return space < 0 ? name : name[..space];
    }
}
