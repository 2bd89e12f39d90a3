/*
 * Builds loading page presenters, passing each the optional battle given to the factory; with null
 * the presenter chooses between first battle and home. The interface's Create casts the page, so
 * it must be a LoadingPage.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Screens.Campaign.Loading;

public sealed class LoadingPagePresenterFactory(BattleShortcut? battle = null) : ILoadingPagePresenterFactory
{
    public LoadingPagePresenter Create(LoadingPage page, ITransitionService transitionService) => new(page, transitionService, battle);

    IPagePresenter ILoadingPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Create((LoadingPage)page, transitionService);
}
