using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorSort;

/// <summary>
/// Fills the sort options and calls back (sort type, value) for each tap: 1 and the stat kind, 2 and the group id, 3 and
/// the role id. The modal stays open; it remembers nothing.
/// </summary>
public sealed class SurvivorSortModalPresenter : ModalPresenterBase<SurvivorSortModal, SurvivorSortModalView, SurvivorSortModalViewState>
{
    public const int STAT_SORT_AMOUNT = 5;

    private readonly Action<int, int>? _callback;
    private SurvivorSortModalView _view = null!;
    private SurvivorSortModalViewState _viewState = null!;

    public SurvivorSortModalPresenter(SurvivorSortModal view, ITransitionService transitionService, Action<int, int>? callback)
        : base(view, transitionService) => _callback = callback;

    protected override Task ViewDidLoad(SurvivorSortModal view, SurvivorSortModalViewState viewState)
    {
        (_view, _viewState) = (view.root, viewState);
        viewState.ReturnButtonClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        for (var i = 0; i < STAT_SORT_AMOUNT; i++)
        {
            viewState.StatSortOptions.Add(Option(i, null, (int)Enums.SurvivorSortType.Stat));
        }
        foreach (var group in GroupMaster.Instance.GetDefaultUniqueGroup())
        {
            viewState.GroupSortOptions.Add(Option(group.groupId, Constant.Textures.GetGroupModel(group.modelId, true), (int)Enums.SurvivorSortType.Group));
        }
        foreach (var role in RoleMaster.Instance.GetAllRole())
        {
            viewState.RoleSortOptions.Add(Option(role.roleId, Constant.Textures.GetRoleModel(role.modelId), (int)Enums.SurvivorSortType.Role));
        }
        return Task.CompletedTask;
    }

    private ItemSortViewState Option(int value, string? key, int type)
    {
        var option = new ItemSortViewState { Id = value };
        option.PotraitResourceKey.Value = key;
        // Ends with the option's state, which the modal's state disposes.
        option.OnItemSortClicked.Subscribe(_ => _callback?.Invoke(type, value));
        return option;
    }
}
