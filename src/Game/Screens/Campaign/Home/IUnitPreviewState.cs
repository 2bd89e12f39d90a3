/*
 * Lets a caller raise a preview's click without its state.
 */
namespace LastBasement.Game.Screens.Campaign.Home;

public interface IUnitPreviewState
{
    void InvokePreviewOnClick();
}
