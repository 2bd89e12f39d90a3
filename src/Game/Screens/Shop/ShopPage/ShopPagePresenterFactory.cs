/*
 * Builds the shop page's presenter. Navigation code passes a base Page through the interface,
 * which is cast and forwarded to the typed Create.
 */
using LastBasement.Engine.Navigation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Navigation.Factories;

namespace LastBasement.Game.Screens.Shop.ShopPage;

public sealed class ShopPagePresenterFactory : IShopPagePresenterFactory
{
    public ShopPagePresenter Create(ShopPage page, ITransitionService transitionService, int initTab) => new(page, transitionService, initTab);

    /// <summary>
    /// A page of another type fails here with InvalidCastException.
    /// </summary>
    IPagePresenter IShopPagePresenterFactory.Create(Page page, ITransitionService transitionService, int initTab) =>
        Create((ShopPage)page, transitionService, initTab);
}
