/*
 * Links the settings view state to audio, localization, analytics, saving and navigation.
 * ViewDidLoad seeds the state with current values and subscribes to its streams, and entering the
 * modal stops game time. Return, quit and restart each have a handler that calls Exit before it
 * notifies or navigates. Slider changes go to both the runtime config and AudioManager, and Exit
 * later copies the config into the local settings record for saving.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>
/// Applies volume and language changes at once and freezes the game while open; every way out unfreezes it, reports
/// silenced music, saves the settings, and then closes, quits the battle for the home page, or restarts the battle.
/// </summary>
public sealed class SettingModalPresenter : ModalPresenterBase<SettingModal, SettingModalView, SettingModalViewState>
{
    public SettingModalPresenter(SettingModal view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    /// <summary>
    /// The start values have to be in the state before SettingModalView.Initialize reads them,
    /// since the view takes them once and does not follow later changes.
    /// </summary>
    protected override Task ViewDidLoad(SettingModal view, SettingModalViewState viewState)
    {
        var audio = AudioManager.Instance;
        var config = RuntimeData.Instance!.SettingConfig;
        viewState.InitBgmVolume.Value = audio.MusicVolumn;
        viewState.InitSoundVolume.Value = audio.SoundVolumn;
        viewState.LanguageOptions.AddRange(CoreHooks.Localization.Languages);
        // Both targets are needed: the audio manager changes what is heard, while the config is
        // what SaveRuntimeSettingToLocal later stores.
        viewState.OnBgmValueChanged.Subscribe(v =>
        {
            config.music = v;
            audio.MusicVolumn = v;
        }).AddTo(this);
        viewState.OnSoundValueChanged.Subscribe(v =>
        {
            config.volume = v;
            audio.SoundVolumn = v;
        }).AddTo(this);
        viewState.OnLanguageValueChanged.Subscribe(language => CoreHooks.Localization.CurrentLanguage = language).AddTo(this);
        viewState.ReturnButtonClicked.Subscribe(this, static (_, p) => p.OnReturn()).AddTo(this);
        viewState.QuitButtonClicked.Subscribe(this, static (_, p) => p.OnQuit()).AddTo(this);
        viewState.RestartButtonClicked.Subscribe(this, static (_, p) => p.OnRestart()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The scale stays at zero until Exit sets it to 1, so a new way of closing the modal must go
    /// through Exit too.
    /// </summary>
    protected override void ViewDidPushEnter(SettingModal view, SettingModalViewState viewState) => Time.TimeScale = 0f;

    private void OnReturn()
    {
        Exit();
        TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
    }

    /// <summary>
    /// Exit comes first, so time runs again and the settings are stored before observers hear that
    /// the level is being left.
    /// </summary>
    private void OnQuit()
    {
        Exit();
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main);
    }

    private void OnRestart()
    {
        // The chapter is read before OnQuitLevel goes out, so the restart does not depend on what
        // observers do to the manager. It is null when there is no GameplayManager or it has no
        // current chapter.
        var chapter = GameplayManager.TryGetInstance(out var director) ? director.currentChapterInfo : null;
        Exit();
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        // Without a chapter there is nothing to reload, so only the modal is popped and no retry
        // is logged.
        if (chapter is null)
        {
            TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
            return;
        }
        // Analytics count stages from one: stageId 0 is logged as 1, while the loading page below
        // gets the unchanged 0.
        HandleAnalytics.Instance?.LogEventRetry(chapter.stageId + 1, chapter.difficulty);
        HandleAttribution.Instance?.LogEventRetry(chapter.stageId + 1);
        TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main);
        TransitionService.OpenBattleLoadingPage(chapter.stageId, chapter.difficulty);
    }

    private void Exit()
    {
        Time.TimeScale = 1f;
        // The test looks at the level on leaving, not at whether it changed while the modal was
        // open.
        if (AudioManager.Instance.MusicVolumn <= 0f)
        {
            // This must be asked while the battle page is still in its container, hence before the
            // callers navigate.
            var inBattle = TransitionService.IsContainPage(Constant.Prefabs.BattlePage);
            HandleAnalytics.Instance?.MusicOffIngame(inBattle);
            HandleAttribution.Instance?.MusicOffIngame(inBattle);
        }
        // The copy has to precede the save call, so that the record already holds the new values.
        SaveRuntimeSettingToLocal();
        DataManager.Instance?.SaveAllLocalData();
    }

    private static void SaveRuntimeSettingToLocal()
    {
        var config = RuntimeData.Instance!.SettingConfig;
        var local = LocalSetting.Instance;
        // Creates the record when none exists yet; an existing one is updated in place, leaving
        // its other fields alone.
        local.setting ??= new Core.Data.Save.Records.LocalSettingData();
        local.setting.musicVolumn = config.music;
        local.setting.soundVolumn = config.volume;
        local.setting.language = CoreHooks.Localization.CurrentLanguage;
    }
}
