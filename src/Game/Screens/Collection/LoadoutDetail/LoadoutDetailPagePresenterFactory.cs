/*
 * Creates the page's presenter. The interface's method takes the base Page and casts it, so a page
 * of another type throws InvalidCastException; the typed overload needs no cast.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

public sealed class LoadoutDetailPagePresenterFactory : ILoadoutDetailPagePresenterFactory
{
    public LoadoutDetailPagePresenter Create(LoadoutDetailPage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter ILoadoutDetailPagePresenterFactory.Create(Page page, ITransitionService transitionService) => Create((LoadoutDetailPage)page, transitionService);
}
