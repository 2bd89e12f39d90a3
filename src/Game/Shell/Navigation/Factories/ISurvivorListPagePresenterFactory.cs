using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the survivor list page, with exactly the values it is given.</summary>
public interface ISurvivorListPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService);
}
