/*
 * Creates the page's presenter for the navigation code. The interface method takes any Page and
 * casts it, so a page of another type fails with an InvalidCastException; the typed overload needs
 * no cast.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

public sealed class LoadoutListPagePresenterFactory : ILoadoutListPagePresenterFactory
{
    public LoadoutListPagePresenter Create(LoadoutListPage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter ILoadoutListPagePresenterFactory.Create(Page page, ITransitionService transitionService) => Create((LoadoutListPage)page, transitionService);
}
