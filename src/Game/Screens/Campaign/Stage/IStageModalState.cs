/*
 * Declares the call that reports a tap on close.
 */
namespace LastBasement.Game.Screens.Campaign.Stage;

public interface IStageModalState
{
    void InvokeCloseButtonClicked();
}
