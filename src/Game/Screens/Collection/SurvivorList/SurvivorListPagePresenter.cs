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
public sealed class SurvivorListPagePresenter : PagePresenterBase<SurvivorListPage, SurvivorListView, SurvivorListViewState>
{
    public const string LevelFormat = "Level {0}";
    public const int ShopTab = 3;
    public const float AttackSpeedShown = 1f;

    private readonly SerialDisposable _characterDetailSubscription = new();
    private readonly SerialDisposable _groupSubscription = new();
    private readonly SerialDisposable _roleSubscription = new();
    private readonly ListGeneration _cards = new();
    private SurvivorListPage _page = null!;
    private SurvivorListViewState _viewState = null!;

    public SurvivorListPagePresenter(SurvivorListPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task ViewDidLoad(SurvivorListPage view, SurvivorListViewState viewState)
    {
        (_page, _viewState) = (view, viewState);
        _characterDetailSubscription.AddTo(this);
        _groupSubscription.AddTo(this);
        _roleSubscription.AddTo(this);
        _cards.AddTo(this);
        SetupSurvivorList();
        SetupSurvivorInfo();
        viewState.OnReturnButtonClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        viewState.OnHomeButtonClicked.Subscribe(_ => TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        viewState.OnShopButtonClicked.Subscribe(_ => TransitionService.OpenShopPage(ShopTab)).AddTo(this);
        viewState.OnSortClicked.Subscribe(_ => TransitionService.OpenSurvivorSortModal(ReloadAfterSort)).AddTo(this);
        viewState.OnFormationClicked.Subscribe(_ => TransitionService.OpenFormationPage()).AddTo(this);
        return Task.CompletedTask;
    }

    protected override Task ViewWillPopEnter(SurvivorListPage view, SurvivorListViewState viewState)
    {
        (_page, _viewState) = (view, viewState);
        SetupSurvivorList();
        SetupSurvivorInfo();
        view.root.ReloadDisplay(viewState);
        view.root.SetupUnitUpgradeTutorial();
        return Task.CompletedTask;
    }

    private void SetupSurvivorList()
    {
        var owned = UserSurvivor.Instance.survivorDataList.Where(r => r.owned);
        var sorted = SurvivorListSorter.SortWithConfig(owned, RuntimeData.Instance!.SurvivorSortState);
        _cards.Retire(_viewState.SurvivorCardList);
        _viewState.SurvivorCardList.Clear();
        foreach (var record in sorted)
        {
            if (SurvivorMaster.Instance.GetBySurvivorId(record.survivorId) is not { } row)
            {
                continue;
            }
            if (_viewState.SelectedSurvivorId.Value == -1)
            {
                _viewState.SelectedSurvivorId.Value = record.survivorId;
                _viewState.SkeletonResourceKey.Value = Constant.Textures.GetUnitUISkeleton(row.modelId);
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
            var id = record.survivorId;
            var modelId = row.modelId;
            _cards.Add(card.OnSurvivorCardClicked.Subscribe(_ => Select(id, modelId)));
            _viewState.SurvivorCardList.Add(card);
        }
    }

    private void Select(int survivorId, int modelId)
    {
        _viewState.SelectedSurvivorId.Value = survivorId;
        _viewState.SkeletonResourceKey.Value = Constant.Textures.GetUnitUISkeleton(modelId);
        SetupSurvivorInfo();
        _page.root.SetupSurvivorDisplay(_viewState).FireAndForget();
    }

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
        _page.root.ReloadDisplay(_viewState);
        sort.Reset();
    }

    private void SetupSurvivorInfo()
    {
        var survivorId = _viewState.SelectedSurvivorId.Value;
        var row = SurvivorMaster.Instance.GetBySurvivorId(survivorId);
        if (row is null)
        {
            return;
        }
        var level = SurvivorUtility.GetUserSurvivorLevel(survivorId);
        var baseStat = SurvivorStatMaster.Instance.GetBySurvivorId(survivorId, level);
        var stat = baseStat is null ? null : SurvivorUtility.AddEvolveStatTo(baseStat);
        var skill = SkillNameMaster.Instance.GetBySkillId(row.passiveSkillId);
        _viewState.Rarity.Value = row.rarity;
        _viewState.SurvivorName.Value = row.name;
        SetupSurvivorRole(row.role);
        SetupSurvivorGroup(row);
        if (skill is not null)
        {
            _viewState.SkillName.Value = Constant.Localized.KeyToLog(skill.name ?? "");
            _viewState.SkillResourceKey.Value = Constant.Textures.GetSkillModel(skill.modelId);
        }
        _viewState.SkillLevel.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_list_skill_level"), [1, 5]);
        if (stat is not null)
        {
            _viewState.PreparedTime.Value = stat.prepareTime;
            _viewState.Energy.Value = stat.cost;
            _viewState.Health.Value = stat.hp;
            _viewState.DamageType.Value = SurvivorUtility.AttackTypeToLoc(stat.attackType1);
            _viewState.Damage.Value = SurvivorUtility.GetPrimaryAttackDamage(stat);
            _viewState.MoveSpeed.Value = stat.moveSpeed;
        }
        _viewState.AttackSpeed.Value = AttackSpeedShown;
        _viewState.SurvivorLevel.Value = RichTextColors.Format(LevelFormat, level);
        var role = row.role;
        _groupSubscription.Disposable = _viewState.OnGroupButtonClicked.Subscribe(_ => TransitionService.OpenGroupListModal(_viewState.SelectedSurvivorId.Value));
        _roleSubscription.Disposable = _viewState.OnRoleButtonClicked.Subscribe(_ => TransitionService.OpenRoleListModal(role));
        _characterDetailSubscription.Disposable = _viewState.OnCharacterDetailClicked.Subscribe(_ => TransitionService.OpenSurvivorDetailPage(_viewState.SelectedSurvivorId.Value, null));
    }

    private void SetupSurvivorRole(int role)
    {
        if (RoleMaster.Instance.GetById(role) is { } row)
        {
            _viewState.RoleResourceKey.Value = Constant.Textures.GetRoleModel(row.modelId);
        }
    }

    private void SetupSurvivorGroup(SurvivorMasterData row)
    {
        while (_viewState.SurvivorGroupStates.Count < 2)
        {
            _viewState.SurvivorGroupStates.Add(new SurvivorGroupState());
        }
        SetGroup(_viewState.SurvivorGroupStates[0], row.group1);
        SetGroup(_viewState.SurvivorGroupStates[1], row.group2);
    }

    private static void SetGroup(SurvivorGroupState entry, int groupId)
    {
        if (groupId == 0)
        {
            entry.IsDisabled.Value = true;
            return;
        }
        entry.IsDisabled.Value = false;
        entry.Name.Value = Constant.Localized.GetGroupNameLoc(groupId);
        if (GroupMaster.Instance.GetDefaultByGroupId(groupId) is { } group)
        {
            entry.ResourceKey.Value = Constant.Textures.GetGroupModel(group.modelId, true);
        }
    }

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
