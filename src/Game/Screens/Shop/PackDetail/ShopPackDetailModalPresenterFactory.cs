/*
 * Builds the presenter for the pack detail modal. Navigation code holds only the interface and a
 * base Modal, so the explicit interface method casts and forwards to the typed Create, where the
 * construction happens.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.PackDetail;

public sealed class ShopPackDetailModalPresenterFactory : IShopPackDetailModalPresenterFactory
{
    public ShopPackDetailModalPresenter Create(ShopPackDetailModal modal, ITransitionService transitionService, int packageId, Action? callback) =>
        new(modal, transitionService, packageId, callback);

    /// <summary>
    /// The cast throws InvalidCastException for a modal of another type, so this factory must be
    /// paired with ShopPackDetailModal.
    /// </summary>
    IModalPresenter IShopPackDetailModalPresenterFactory.Create(Modal modal, ITransitionService transitionService, int packageId, Action? callback) =>
        Create((ShopPackDetailModal)modal, transitionService, packageId, callback);
}
