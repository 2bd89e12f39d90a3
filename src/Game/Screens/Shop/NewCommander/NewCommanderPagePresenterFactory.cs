/*
 * Creates the presenter for the seven-day gift page, with a typed Create for direct callers and an
 * interface Create that works on the base Page type.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.NewCommander;

public sealed class NewCommanderPagePresenterFactory : INewCommanderPagePresenterFactory
{
    public NewCommanderPagePresenter Create(NewCommanderPage page, ITransitionService transitionService) => new(page, transitionService);

    /// <summary>
    /// The cast throws when the page is not a NewCommanderPage.
    /// </summary>
    IPagePresenter INewCommanderPagePresenterFactory.Create(Page page, ITransitionService transitionService) =>
        Create((NewCommanderPage)page, transitionService);
}
