/*
 * Declares the call by which a main tab's button reports a tap.
 */
namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public interface IMainCategoryTabState
{
    void InvokeMainCategoryTabClicked();
}
