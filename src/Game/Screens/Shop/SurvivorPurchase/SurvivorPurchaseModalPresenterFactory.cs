/*
 * Creates a new presenter on each call, for callers holding either the typed modal or the
 * navigation library's base type.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

public sealed class SurvivorPurchaseModalPresenterFactory : ISurvivorPurchaseModalPresenterFactory
{
    public SurvivorPurchaseModalPresenter Create(SurvivorPurchaseModal modal, ITransitionService transitionService, int shopProductId, Action<bool>? callback) =>
        new(modal, transitionService, shopProductId, callback);

    /// <summary>
    /// Casts down to the purchase modal and forwards to the typed Create; a modal of another type
    /// throws InvalidCastException.
    /// </summary>
    IModalPresenter ISurvivorPurchaseModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int shopProductId, Action<bool>? callback) =>
        Create((SurvivorPurchaseModal)modal, transitionService, shopProductId, callback);
}
