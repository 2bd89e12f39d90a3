/*
 * Builds a HomePagePresenter from a page and a transition service; the interface's untyped Create
 * casts the page to HomePage and forwards, so another page type throws InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Home;

public sealed class HomePagePresenterFactory : IHomePagePresenterFactory
{
    public HomePagePresenter Create(HomePage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter IHomePagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Create((HomePage)page, transitionService);
}
