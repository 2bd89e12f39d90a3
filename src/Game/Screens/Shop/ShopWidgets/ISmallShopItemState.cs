/*
 * Declares the one call that reports a click on a small card.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface ISmallShopItemState
{
    void InvokeSmallShopItemClicked();
}
