/*
 * Lets a caller raise the cover's return event.
 */
namespace LastBasement.Game.Screens.Campaign.Transparent;

public interface ITransparentModalState
{
    void InvokeReturnButtonClicked();
}
