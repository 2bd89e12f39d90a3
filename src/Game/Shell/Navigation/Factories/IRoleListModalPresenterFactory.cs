using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the role-list modal, with exactly the values it is given.</summary>
public interface IRoleListModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, int roleId);
}
