using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the community modal, with exactly the values it is given.</summary>
public interface ICommunityModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService, Action? callback);
}
