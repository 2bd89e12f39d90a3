/*
 * Takes a watch-button click for the state that implements it.
 */
namespace LastBasement.Game.Screens.Shop.DailySupport;

public interface IDailySupportItemState
{
    void InvokeWatchButtonClicked();
}
