/*
 * Carries the tap of a badged button to its state.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

public interface INoticeableButtonState
{
    void InvokeNoticeableButtonClicked();
}
