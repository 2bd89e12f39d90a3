/*
 * Carries data between the settings view and its presenter, so that neither calls the other. The
 * presenter fills in the start volumes and languages; the view reads them and reports input
 * through the Invoke methods, which push it into private subjects that the presenter observes.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>The volumes the sliders start at, the languages offered, and what the player changes and taps.</summary>
public sealed class SettingModalViewState : AppViewState, ISettingModalState
{
    /// <summary>
    /// A subject replays nothing: a value sent before the presenter has subscribed is lost.
    /// </summary>
    private readonly Subject<float> _onBgmValueChangedSubject = new();
    private readonly Subject<float> _onSoundValueChangedSubject = new();
    private readonly Subject<string> _onLanguageValueChangedSubject = new();
    private readonly Subject<Unit> _returnButtonClicked = new();
    private readonly Subject<Unit> _quitButtonClicked = new();
    private readonly Subject<Unit> _restartButtonClicked = new();

    /// <summary>
    /// Holds only the starting level. Slider moves travel through OnBgmValueChanged and do not
    /// update this property.
    /// </summary>
    public ReactiveProperty<float> InitBgmVolume { get; } = new();

    /// <summary>
    /// Typed as Observable, so subscribers can listen while publishing goes through the Invoke
    /// method.
    /// </summary>
    public Observable<float> OnBgmValueChanged => _onBgmValueChangedSubject;

    public ReactiveProperty<float> InitSoundVolume { get; } = new();

    public Observable<float> OnSoundValueChanged => _onSoundValueChangedSubject;

    public Observable<string> OnLanguageValueChanged => _onLanguageValueChangedSubject;

    public Observable<Unit> ReturnButtonClicked => _returnButtonClicked;

    public Observable<Unit> QuitButtonClicked => _quitButtonClicked;

    public Observable<Unit> RestartButtonClicked => _restartButtonClicked;

    /// <summary>
    /// Each entry is both the text shown in the dropdown and the value later assigned to
    /// CurrentLanguage, so display names cannot be put here without a mapping back.
    /// </summary>
    public List<string> LanguageOptions { get; } = [];

    public void InvokeBgmValueChanged(float value) => _onBgmValueChangedSubject.OnNext(value);

    public void InvokeSoundValueChanged(float value) => _onSoundValueChangedSubject.OnNext(value);

    public void InvokeLanguageValueChanged(string languageCode) => _onLanguageValueChangedSubject.OnNext(languageCode);

    public void InvokeReturnButtonClicked() => _returnButtonClicked.OnNext(Unit.Default);

    public void InvokeQuitButtonClicked() => _quitButtonClicked.OnNext(Unit.Default);

    public void InvokeRestartButtonClicked() => _restartButtonClicked.OnNext(Unit.Default);

    /// <summary>
    /// Disposing a subject also completes its remaining subscribers. A subject added to this class
    /// needs its own line here.
    /// </summary>
    protected override void DisposeInternal()
    {
        InitBgmVolume.Dispose();
        InitSoundVolume.Dispose();
        LanguageOptions.Clear();
        _onBgmValueChangedSubject.Dispose();
        _onSoundValueChangedSubject.Dispose();
        _onLanguageValueChangedSubject.Dispose();
        _returnButtonClicked.Dispose();
        _quitButtonClicked.Dispose();
        _restartButtonClicked.Dispose();
    }
}
