/*
 * Looks up one survivor by id and copies its role, groups, name, description and figure key into
 * the intro's state. ViewDidLoad does all of it in one pass without awaiting, after connecting the
 * return tap to closing the modal. The id is fixed at construction, so another survivor needs
 * another presenter.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>
/// Fills the intro from the tables; a missing survivor or role row leaves its texts empty and its pictures as laid out.
/// It saves nothing.
/// </summary>
public sealed class UnitIntroModalPresenter : ModalPresenterBase<UnitIntroModal, UnitIntroModalView, UnitIntroModalViewState>
{
    private readonly int _survivorId;
    private UnitIntroModalView _view = null!;
    private UnitIntroModalViewState _viewState = null!;

    public UnitIntroModalPresenter(UnitIntroModal view, ITransitionService transitionService, int unitId)
        : base(view, transitionService) => _survivorId = unitId;

    protected override Task ViewDidLoad(UnitIntroModal view, UnitIntroModalViewState viewState)
    {
        (_view, _viewState) = (view.root, viewState);
        // Subscribed before the lookup, so the modal can still be closed when the survivor is
        // missing and the method returns early.
        viewState.ReturnButtonClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        if (SurvivorMaster.Instance.GetBySurvivorId(_survivorId) is not { } survivor)
        {
            return Task.CompletedTask;
        }
        if (RoleMaster.Instance.GetByRoleId(survivor.role) is { } role)
        {
            viewState.RoleResourceKey.Value = Constant.Textures.GetRoleModel(role.modelId);
            // The table keeps localisation keys here, as the role list shows them.
            viewState.RoleName.Value = Constant.Localized.KeyToLog(role.name ?? "");
        }
        // Adds an entry for both groups even when one is missing, so positions hold: if group1 is
        // not found and group2 is, entry 0 is disabled and entry 1 is shown.
        foreach (var groupId in new[] { survivor.group1, survivor.group2 })
        {
            var entry = new SurvivorGroupState();
            var group = GroupMaster.Instance.GetDefaultByGroupId(groupId);
            entry.IsDisabled.Value = group is null;
            if (group is not null)
            {
                entry.ResourceKey.Value = Constant.Textures.GetGroupModel(group.modelId, true);
                entry.Name.Value = group.name;
            }
            viewState.SurvivorGroupStates.Add(entry);
        }
        // The survivor's name, like the group names, is used as the table holds it, while the role
        // name and description go through KeyToLog.
        viewState.SurvivorName.Value = survivor.name;
        viewState.SurvivorDescription.Value = Constant.Localized.KeyToLog(survivor.longDescription ?? "");
        viewState.SkeletonResourceKey.Value = Constant.Textures.GetUnitSkeleton(survivor.modelId);
        return Task.CompletedTask;
    }
}
