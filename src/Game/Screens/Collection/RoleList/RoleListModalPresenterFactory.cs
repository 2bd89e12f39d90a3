/*
 * Creates the role list's presenter, either from a RoleListModal directly or from a plain Modal
 * through the interface.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.RoleList;

public sealed class RoleListModalPresenterFactory : IRoleListModalPresenterFactory
{
    public RoleListModalPresenter Create(RoleListModal modal, ITransitionService transitionService, int roleId) => new(modal, transitionService, roleId);

    /// <summary>
    /// The cast makes the modal's type a precondition: another kind of modal throws
    /// InvalidCastException here.
    /// </summary>
    IModalPresenter IRoleListModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int roleId) =>
        Create((RoleListModal)modal, transitionService, roleId);
}
