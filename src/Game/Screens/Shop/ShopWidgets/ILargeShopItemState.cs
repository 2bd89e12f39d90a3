/*
 * Declares the call by which a pack row's button reports a tap.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface ILargeShopItemState
{
    void InvokeLargeShopItemClicked();
}
