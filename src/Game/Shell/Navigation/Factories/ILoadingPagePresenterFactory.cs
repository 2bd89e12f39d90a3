using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the loading page, with exactly the values it is given.</summary>
public interface ILoadingPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService);
}
