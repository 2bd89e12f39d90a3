using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Navigation.Factories;

/// <summary>Creates the presenter of the shop page, with exactly the values it is given.</summary>
public interface IShopPagePresenterFactory
{
    IPagePresenter Create(Page page, ITransitionService transitionService, int initTab);
}
