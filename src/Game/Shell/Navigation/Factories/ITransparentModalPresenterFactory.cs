using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the transparent modal, with exactly the values it is given.</summary>
public interface ITransparentModalPresenterFactory
{
    IModalPresenter Create(Modal modal, ITransitionService transitionService);
}
