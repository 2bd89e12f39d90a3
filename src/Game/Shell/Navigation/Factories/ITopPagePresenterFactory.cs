using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the top page, which nothing opens, with exactly the values it is given.</summary>
public interface ITopPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService);
}
