/*
 * Builds the presenter for a transparent modal; the interface's version casts the general modal
 * and forwards to the typed one.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Campaign.Transparent;

public sealed class TransparentModalPresenterFactory : ITransparentModalPresenterFactory
{
    public TransparentModalPresenter Create(TransparentModal modal, ITransitionService transitionService) => new(modal, transitionService);

    /// <summary>
    /// A modal of another type throws InvalidCastException here, before a presenter exists.
    /// </summary>
    IModalPresenter ITransparentModalPresenterFactory.Create(Modal modal, ITransitionService transitionService) =>
        Create((TransparentModal)modal, transitionService);
}
