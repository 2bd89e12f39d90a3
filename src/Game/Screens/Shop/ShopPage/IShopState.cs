/*
 * Lets widgets report taps on the shop's return and home buttons.
 */
namespace LastBasement.Game.Screens.Shop.ShopPage;

public interface IShopState
{
    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();
}
