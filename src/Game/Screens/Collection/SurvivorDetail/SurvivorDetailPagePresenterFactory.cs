/*
 * Builds the presenter for a survivor's detail page; the interface version accepts a general Page,
 * casts it and forwards to the typed Create.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public sealed class SurvivorDetailPagePresenterFactory : ISurvivorDetailPagePresenterFactory
{
    public SurvivorDetailPagePresenter Create(SurvivorDetailPage page, ITransitionService transitionService, int survivorId, Action? callback) =>
        new(page, transitionService, survivorId, callback);

    /// <summary>
    /// The cast throws InvalidCastException when the page is of another type, so navigation must
    /// pass a SurvivorDetailPage.
    /// </summary>
    IPagePresenter ISurvivorDetailPagePresenterFactory.Create(Page page, ITransitionService transitionService, int survivorId, Action? callback) =>
        Create((SurvivorDetailPage)page, transitionService, survivorId, callback);
}
