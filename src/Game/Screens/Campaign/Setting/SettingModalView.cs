/*
 * Shows the starting settings and forwards the player's input to the view state. Initialize first
 * sets the controls silently, then attaches the handlers, which call the state's Invoke methods.
 * Controls are optional, so one class serves layouts with and without the battle buttons.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using R3;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>Two volume sliders and the language list; the in-battle layout adds quit and restart. Opening changes nothing.</summary>
public sealed class SettingModalView : AppView<SettingModalViewState>
{
    public Slider? bgmSlider;
    public Slider? volumeSlider;
    public Dropdown? languageDropdown;
    public Button? returnButton;
    public Button? backdropReturnButton;
    public Button? quitButton;
    public Button? retryButton;

    protected override Task Initialize(SettingModalViewState viewState)
    {
        // Set without notification, so that showing the current volume is not reported as a change
        // by the player.
        bgmSlider?.SetValueWithoutNotify(viewState.InitBgmVolume.Value);
        volumeSlider?.SetValueWithoutNotify(viewState.InitSoundVolume.Value);
        if (languageDropdown is not null)
        {
            languageDropdown.SetOptions(viewState.LanguageOptions);
            // IndexOf gives -1 for a language that is not in the list; Max turns that into 0, so
            // the first entry is shown without switching the language.
            languageDropdown.SetValueWithoutNotify(Math.Max(0, viewState.LanguageOptions.IndexOf(CoreHooks.Localization.CurrentLanguage)));
            languageDropdown.OnValueChanged.Subscribe((View: languageDropdown, State: viewState),
                static (_, c) => c.State.InvokeLanguageValueChanged(c.View.SelectedText)).AddTo(SceneObject);
        }
        // If the slider is null, the whole chain is skipped, AddTo included. Otherwise the
        // subscription is tied to this scene object.
        bgmSlider?.OnValueChanged.Subscribe(viewState, static (v, s) => s.InvokeBgmValueChanged(v)).AddTo(SceneObject);
        volumeSlider?.OnValueChanged.Subscribe(viewState, static (v, s) => s.InvokeSoundValueChanged(v)).AddTo(SceneObject);
        returnButton?.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        backdropReturnButton?.SetOnClickDestination(viewState.InvokeReturnButtonClicked);
        quitButton?.SetOnClickDestination(viewState.InvokeQuitButtonClicked);
        retryButton?.SetOnClickDestination(viewState.InvokeRestartButtonClicked);
        return Task.CompletedTask;
    }
}
