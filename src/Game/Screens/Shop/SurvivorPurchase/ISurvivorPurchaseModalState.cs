/*
 * Lets a caller raise the modal's return and purchase clicks.
 */
namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

public interface ISurvivorPurchaseModalState
{
    void InvokeReturnButtonClicked();

    void InvokePurchaseButtonClicked();
}
