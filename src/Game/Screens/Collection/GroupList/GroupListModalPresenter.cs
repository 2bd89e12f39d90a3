/*
 * Turns the group table into row states for the dialog, ordered and lit for one survivor. All rows
 * are added while the modal loads, and the view copies the list once when it initializes, so the
 * rows have to be there by then. The return click is answered by asking the transition service to
 * pop the modal.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>Lists each group once, the survivor's first group first, then its second, then the rest in table order.</summary>
public sealed class GroupListModalPresenter : ModalPresenterBase<GroupListModal, GroupListModalView, GroupListModalViewState>
{
    private readonly int _survivorId;
    private GroupListModalView _view = null!;
    private GroupListModalViewState _viewState = null!;

    public GroupListModalPresenter(GroupListModal view, ITransitionService transitionService, int survivorId)
        : base(view, transitionService) => _survivorId = survivorId;

    protected override Task ViewDidLoad(GroupListModal view, GroupListModalViewState viewState)
    {
        (_view, _viewState) = (view.root, viewState);
        var survivor = SurvivorMaster.Instance.GetBySurvivorId(_survivorId);
        // An unknown survivor gives 0 for both groups, so no row is lit or moved up unless a group
        // has the id 0.
        var (group1, group2) = (survivor?.group1 ?? 0, survivor?.group2 ?? 0);
        // True sorts before false when descending, and LINQ sorting is stable, so ties keep table
        // order. With groups 1, 2, 3, 4 and a survivor in 4 and 2, the list runs 4, 2, 1, 3.
        var groups = GroupMaster.Instance.GetDefaultUniqueGroup()
            .OrderByDescending(g => g.groupId == group1)
            .ThenByDescending(g => g.groupId == group2);
        foreach (var group in groups)
        {
            var row = new GroupListItemViewState { GroupId = group.groupId };
            row.GroupName.Value = group.name;
            row.PotraitResourceKey.Value = Constant.Textures.GetGroupModel(group.modelId, true);
            row.IsSelected.Value = group.groupId == group1 || group.groupId == group2;
            // Sorted because the row view puts stages into its slots by list index.
            foreach (var stage in GroupMaster.Instance.GetByGroupId(group.groupId).OrderBy(s => s.stage))
            {
                var stageState = new GroupStageViewState();
                stageState.Description.Value = stage.description;
                row.StageStates.Add(stageState);
            }
            viewState.GroupListItemStates.Add(row);
        }
        // Tied to this presenter, so the subscription ends with it.
        viewState.ReturnButtonClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        return Task.CompletedTask;
    }
}
