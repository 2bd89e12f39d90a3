/*
 * Lets a caller raise the stage select's back, setting, paging and difficulty taps, and ask for
 * the detail to be initialized, without knowing the state class.
 */
namespace LastBasement.Game.Screens.Campaign.StageSelect;

public interface IStageSelectState
{
    void InvokeBackButtonClicked();

    void InvokeSettingButtonClicked();

    void InvokePreviousButtonClicked();

    void InvokeNextButtonClicked();

    void InvokeInitDetail();

    void InvokeNormalButtonClicked();

    void InvokeHardButtonClicked();

    void InvokeNightmareButtonClicked();
}
