/*
 * Takes a close-button click for the state that implements it.
 */
namespace LastBasement.Game.Screens.Shop.DailySupport;

public interface IDailySupportModalState
{
    void InvokeCloseButtonClicked();
}
