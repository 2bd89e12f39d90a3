/*
 * Builds the intro modal's presenter for one unit id. A caller that knows only the interface
 * passes a plain Modal, which is cast and handed to the typed Create; a modal of another type
 * fails in that cast, before a presenter exists.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

public sealed class UnitIntroModalPresenterFactory : IUnitIntroModalPresenterFactory
{
    public UnitIntroModalPresenter Create(UnitIntroModal modal, ITransitionService transitionService, int unitId) => new(modal, transitionService, unitId);

    IModalPresenter IUnitIntroModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int unitId) =>
        Create((UnitIntroModal)modal, transitionService, unitId);
}
