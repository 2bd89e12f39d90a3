/*
 * Declares the one call that reports a click on a survivor card.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface ISurvivorShopItemState
{
    void InvokeSurvivorShopItemClicked();
}
