/*
 * Declares the one call that reports a click on a subscription row.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface ISubscriptionItemState
{
    void InvokeSubscriptionItemClicked();
}
