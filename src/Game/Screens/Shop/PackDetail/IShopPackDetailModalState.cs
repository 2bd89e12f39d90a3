/*
 * Takes the pack modal's buy and close clicks for its state.
 */
namespace LastBasement.Game.Screens.Shop.PackDetail;

public interface IShopPackDetailModalState
{
    void InvokeBuyButtonClicked();

    void InvokeCloseButtonClicked();
}
