/*
 * Fills the role list's state from the role table and closes the modal on a return tap.
 * ViewDidLoad makes one row state per role, with localised texts and an icon key, and then
 * subscribes to the return button.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.RoleList;

/// <summary>Lists the roles in table order with the asked-for one moved first; an unknown role leaves every row masked.</summary>
public sealed class RoleListModalPresenter : ModalPresenterBase<RoleListModal, RoleListModalView, RoleListModalViewState>
{
    private readonly int _roleId;
    private RoleListModalView _view = null!;
    private RoleListModalViewState _viewState = null!;

    public RoleListModalPresenter(RoleListModal view, ITransitionService transitionService, int roleId)
        : base(view, transitionService) => _roleId = roleId;

    protected override Task ViewDidLoad(RoleListModal view, RoleListModalViewState viewState)
    {
        (_view, _viewState) = (view.root, viewState);
        // False sorts before true, so the descending order puts the match first. The sort is
        // stable and the rest keep table order: with roles 1, 2, 3 and 2 asked for, the rows are
        // 2, 1, 3.
        foreach (var role in RoleMaster.Instance.GetAllRole().OrderByDescending(r => r.roleId == _roleId))
        {
            var row = new RoleListItemViewState { RoleId = role.roleId };
            row.RoleName.Value = Constant.Localized.GetRoleNameLoc(role.roleId);
            row.PotraitResourceKey.Value = Constant.Textures.GetRoleModel(role.modelId);
            row.Description.Value = Constant.Localized.GetRoleDescriptionLoc(role.roleId);
            // Set before the row joins the list, since RoleListItemView reads it only once.
            row.IsSelected.Value = role.roleId == _roleId;
            viewState.RoleListItemStates.Add(row);
        }
        viewState.ReturnButtonClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        return Task.CompletedTask;
    }
}
