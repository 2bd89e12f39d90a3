/*
 * Creates the title screen's presenter; the explicit interface method casts the plain Page to
 * TopPage, throwing InvalidCastException on another type, then calls the typed Create.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Top;

public sealed class TopPagePresenterFactory : ITopPagePresenterFactory
{
    public TopPagePresenter Create(TopPage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter ITopPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Create((TopPage)page, transitionService);
}
