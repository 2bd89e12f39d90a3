/*
 * Declares the calls through which slider, language and button input reaches the settings state.
 */
namespace LastBasement.Game.Screens.Campaign.Setting;

public interface ISettingModalState
{
    void InvokeBgmValueChanged(float value);

    void InvokeSoundValueChanged(float value);

    void InvokeLanguageValueChanged(string languageCode);

    void InvokeReturnButtonClicked();

    void InvokeQuitButtonClicked();

    void InvokeRestartButtonClicked();
}
