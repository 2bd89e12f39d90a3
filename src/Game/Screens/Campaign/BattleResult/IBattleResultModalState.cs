/*
 * Lets a caller raise the result's button clicks without its view.
 */
namespace LastBasement.Game.Screens.Campaign.BattleResult;

public interface IBattleResultModalState
{
    void InvokeReturnButtonClicked();

    void InvokeContinueButtonClicked();

    void InvokeAdsButtonClicked();
}
