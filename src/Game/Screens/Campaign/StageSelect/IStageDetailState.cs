/*
 * Lets a caller raise return, start and ad-start taps without knowing the state class.
 */
namespace LastBasement.Game.Screens.Campaign.StageSelect;

public interface IStageDetailState
{
    void InvokeReturnButtonClicked();

    void InvokeStartButtonClicked();

    void InvokeAdsStartButtonClicked();
}
