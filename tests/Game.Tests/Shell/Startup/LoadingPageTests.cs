/*
 * Runs the main scene from its load until the loading page opens the next screen. StartLoading
 * brings the scene to the point where the sequence begins, and OpenMainScene goes on to the first
 * factory call and returns both times. A test that needs an earlier run calls PlayedBefore first,
 * which leaves saved data for the scene to load; without it the start counts as a fresh install.
 * Results are read from the fixture's Factories and Journal, the save log and the loaded
 * singletons.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Screens.Campaign.Loading;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>The loading page on the main scene alone: its loads, its wait, the settings it applies and where it leaves for.</summary>
public sealed class LoadingPageTests : IDisposable
{
    private readonly StartupFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_fresh_install_saves_everything_after_the_wait_and_opens_stage_0_Normal_directly()
    {
        // The capture starts before the scene loads so that the files written back by the load are
        // counted too.
        using var saves = Log.Capture();
        var opened = OpenMainScene();

        Assert.Equal(new[] { "BattlePage(0, 1) on BattlePage" }, _f.Factories.Calls);
        // The wait lasts 1.5 seconds, and the other 0.05 allows for whole frames.
        Assert.InRange(opened.Time - opened.LoadingStarted, 1.5f, 1.55f);
        Assert.False(UserStatus.Instance.statusData.isNew);
        // The load writes the 14 user files back; the first start writes them again with the settings.
        Assert.Equal(28, SavesTo(saves, "User"));
        Assert.Equal(1, SavesTo(saves, "LocalSettingData"));
        Assert.DoesNotContain("PlayLobbyBGM", _f.Journal);
    }

    [Fact]
    public void A_later_start_after_the_first_victory_opens_the_home_page_with_its_music_and_saves_nothing_more()
    {
        PlayedBefore(() =>
        {
            UserStatus.Instance.statusData.isNew = false;
            UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.FirstVictory);
        });
        // Capturing only now leaves out the saves made by PlayedBefore, so the 14 counted below
        // are the ones the load writes back.
        using var saves = Log.Capture();

        OpenMainScene();

        Assert.Equal(new[] { "HomePage() on HomePage" }, _f.Factories.Calls);
        Assert.Contains("PlayLobbyBGM", _f.Journal);
        Assert.Equal(14, SavesTo(saves, "User"));
        Assert.Equal(0, SavesTo(saves, "LocalSettingData"));
    }

    [Fact]
    public void The_saved_volumes_and_language_are_applied_after_the_wait()
    {
        PlayedBefore(() =>
        {
            var setting = LocalSetting.Instance.setting!;
            (setting.musicVolumn, setting.soundVolumn, setting.language) = (0.25f, 0.5f, "Spanish");
        });

        OpenMainScene();

        var config = RuntimeData.Instance!.SettingConfig;
        // Music and sound have different values, so a mix-up between the two would fail here and
        // in the audio check.
        Assert.Equal((0.25f, 0.5f), (config.music, config.volume));
        Assert.True(AudioManager.TryGetInstance(out var audio));
        Assert.Equal((0.25f, 0.5f), (audio.MusicVolumn, audio.SoundVolumn));
        Assert.Equal("Spanish", CoreHooks.Localization.CurrentLanguage);
    }

    [Fact]
    public void A_time_scale_of_0_holds_the_sequence_at_its_wait()
    {
        StartLoading();
        Time.TimeScale = 0f;
        // Five seconds is well beyond the 1.5 second wait, so a wait on unscaled time would have
        // ended and opened a screen.
        _f.Game.RunFor(5f);
        Assert.Empty(_f.Factories.Calls);

        Time.TimeScale = 1f;
        // The limit of 1.6 seconds covers the full wait plus a small margin once time moves again.
        _f.StepUntil(() => _f.Factories.Calls.Count > 0, seconds: 1.6f);
    }

    [Fact]
    public void The_page_shows_a_lobby_figure_a_tip_and_a_bar_that_fills_over_the_wait()
    {
        var view = StartLoading();
        // This is half of the wait, so the bar must be partly filled. The wide range below accepts
        // different fill curves but neither an empty nor a full bar.
        _f.Game.RunFor(0.75f);

        Assert.Equal("idle_lobby", view.displayGraphic.Animator!.State.GetCurrent(0)!.Animation.Name);
        // The tip may be any from the list, so its text is compared with the translations of all
        // the keys.
        Assert.Contains(view.tipText.Value, LoadingPageLayout.TipKeys.Select(CoreHooks.Localization.Get));
        Assert.InRange(view.progressBar.FillAmount, 0.3f, 0.95f);
    }

    // A run that loaded, changed and saved the data, then ended.
    private static void PlayedBefore(Action change)
    {
        // The change edits the loaded instances, so it has to come after the loads, and only the
        // saves after it carry it over to the next start.
        var data = CoreScene.Build();
        data.LoadAllMasterData();
        data.LoadAllUserData();
        data.LoadAllLocalData();
        change();
        data.SaveAllUserData();
        data.SaveAllLocalData();
    }

    // Until the view is bound, which starts the sequence.
    private LoadingView StartLoading()
    {
        Scenes.LoadAsync(StartupScenes.Main);
        // The condition is false both while the view does not exist yet and while its figure has
        // no animator.
        _f.StepUntil(() => Scenes.FindFirst<LoadingView>()?.displayGraphic.Animator is not null);
        return Scenes.FindFirst<LoadingView>()!;
    }

    private (float LoadingStarted, float Time) OpenMainScene()
    {
        StartLoading();
        // The start time is taken once the view is bound, so the time spent loading the scene does
        // not count towards the wait.
        var started = Time.TimeSinceStart;
        _f.StepUntil(() => _f.Factories.Calls.Count > 0);
        return (started, Time.TimeSinceStart);
    }

    /// <summary>
    /// Path.GetFileName cuts the log line down to what follows the last separator, which is the
    /// saved file's name. The prefix "User" therefore counts every user file, and two rounds of 14
    /// give 28.
    /// </summary>
    private static int SavesTo(LogCapture log, string filePrefix) =>
        log.Infos.Count(line => line.StartsWith("Saving data to: ", StringComparison.Ordinal)
            && Path.GetFileName(line).StartsWith(filePrefix, StringComparison.Ordinal));
}
