/*
 * Builds the daily support modal's presenter with an optional callback. The interface method casts
 * the plain Modal and forwards to the typed Create, so a modal of another type is rejected before
 * a presenter is made.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.DailySupport;

public sealed class DailySupportModalPresenterFactory : IDailySupportModalPresenterFactory
{
    public DailySupportModalPresenter Create(DailySupportModal modal, ITransitionService transitionService, Action? callback) =>
        new(modal, transitionService, callback);

    IModalPresenter IDailySupportModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, Action? callback) =>
        Create((DailySupportModal)modal, transitionService, callback);
}
