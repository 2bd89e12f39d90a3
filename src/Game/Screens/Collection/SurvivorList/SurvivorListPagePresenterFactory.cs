/*
 * Creates the page's presenter. Navigation code calls the interface method with a plain Page,
 * which is cast and passed to the typed Create; a page of another type fails there with an
 * InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

public sealed class SurvivorListPagePresenterFactory : ISurvivorListPagePresenterFactory
{
    public SurvivorListPagePresenter Create(SurvivorListPage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter ISurvivorListPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Create((SurvivorListPage)page, transitionService);
}
