/*
 * Lets a caller raise the title screen's tap event.
 */
namespace LastBasement.Game.Screens.Campaign.Top;

public interface ITopState
{
    void InvokeBackButtonClicked();
}
