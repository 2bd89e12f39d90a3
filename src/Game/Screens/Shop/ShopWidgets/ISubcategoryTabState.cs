/*
 * Declares the one call that reports a click on a sub tab.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface ISubcategoryTabState
{
    void InvokeSubcategoryTabClicked();
}
