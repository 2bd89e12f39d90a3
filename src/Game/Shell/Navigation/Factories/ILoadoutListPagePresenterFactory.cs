using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the loadout list (combine) page, with exactly the values it is given.</summary>
public interface ILoadoutListPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService);
}
