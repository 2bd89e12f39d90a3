/*
 * Declares the calls that report return and start taps.
 */
namespace LastBasement.Game.Screens.Campaign.StageDetail;

public interface IStageDetailModalState
{
    void InvokeReturnButtonClicked();

    void InvokeStartButtonClicked();
}
