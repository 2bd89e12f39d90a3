using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the loadout detail page, with exactly the values it is given.</summary>
public interface ILoadoutDetailPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService);
}
