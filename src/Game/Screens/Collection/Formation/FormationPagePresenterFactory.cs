/*
 * Builds the presenter for a formation page. Callers holding only the base Page type go through
 * the interface method, which casts and forwards to the typed Create, so another page type throws
 * InvalidCastException.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.Formation;

public sealed class FormationPagePresenterFactory : IFormationPagePresenterFactory
{
    public FormationPagePresenter Create(FormationPage page, ITransitionService transitionService) => new(page, transitionService);

    IPagePresenter IFormationPagePresenterFactory.Create(Page page, ITransitionService transitionService) => Create((FormationPage)page, transitionService);
}
