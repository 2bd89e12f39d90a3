/*
 * Tests the audio manager on a headless game loop with a silent device, so that time moves only
 * when a test steps frames. The constructor registers three clips under one label, sets up the
 * manager and steps until the label is loaded. Effects are judged by how many sounds the device is
 * playing, music by the clip and volume of the main theme source. Both the repeat guard for
 * effects and the cross-fades run on game time, so the time scale slows or stops them.
 */
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Preferences;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class AudioManagerTests : IDisposable
{
    private const string Label = "test_audio";
    private const float FadeIn = 1f;
    private const float FadeOut = 0.5f;
    private static readonly AudioClip Spawn = Tone("spawn_unit");
    private static readonly AudioClip Lobby = Tone("lobby");
    private static readonly AudioClip Battle = Tone("battle");

    private readonly HeadlessHost _host = new();
    private readonly SilentAudioDevice _device = new();
    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        // The services and clips must be in place before the manager starts, because it loads its
        // labels then; the fields are likewise set before the first frame is stepped.
        EngineServices.Install(_host.Loop, new EngineServicesOptions { AudioDevice = _device });
        foreach (var clip in new[] { Spawn, Lobby, Battle })
        {
            Assets.Register(clip.Name, clip, Label);
        }
        _audio = new SceneObject("Audio").AddComponent<AudioManager>();
        _audio.lobbyBGM = Lobby;
        _audio.inGameBGM = Battle;
        _audio.fadeInTime = FadeIn;
        _audio.fadeOutTime = FadeOut;
        _audio.addressableLabels.Add(Label);
        _host.Step(3);
    }

    private AudioSource Music => _audio.mainTheme!;

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// At full speed 12 frames of a sixtieth of a second make 0.2 s, and 11 fall short. Half speed
    /// needs 24 frames, and at scale 0 even 600 frames never release the guard.
    /// </summary>
    [Theory]
    [InlineData(1f, 11, false)]
    [InlineData(1f, 12, true)]
    [InlineData(0.5f, 23, false)]
    [InlineData(0.5f, 24, true)]
    [InlineData(0f, 600, false)]
    public void An_effect_repeats_only_after_a_fifth_of_a_second_of_game_time(float timeScale, int frames, bool playsAgain)
    {
        var before = _device.PlayingCount;
        _audio.PlayAudio("spawn_unit");
        _audio.PlayAudio("spawn_unit");
        Assert.Equal(before + 1, _device.PlayingCount);

        Time.TimeScale = timeScale;
        _host.Step(frames);
        // Played by clip this time, while the calls before used its name: both ways share one
        // guard.
        _audio.PlayAudio(Spawn);
        Assert.Equal(before + (playsAgain ? 2 : 1), _device.PlayingCount);
    }

    [Fact]
    public void A_manager_deactivated_within_the_guard_does_not_hold_the_clip_forever()
    {
        _audio.PlayAudio("spawn_unit");
        _audio.SceneObject.SetActive(false);
        // Far longer than the guard, but spent while the manager is inactive; the clip must be
        // free afterwards all the same.
        _host.RunFor(1f);
        _audio.SceneObject.SetActive(true);
        var before = _device.PlayingCount;
        _audio.PlayAudio("spawn_unit");
        Assert.Equal(before + 1, _device.PlayingCount);
    }

    [Theory]
    [InlineData(true, "spawn_unit", 1)]
    [InlineData(false, "spawn_unit", 0)]
    [InlineData(true, "not_loaded", 0)]
    public void Effects_play_when_sound_is_on_and_the_clip_is_loaded(bool sound, string clip, int played)
    {
        var before = _device.PlayingCount;
        _audio.Sound = sound;
        _audio.PlayAudio(clip);
        Assert.Equal(before + played, _device.PlayingCount);
    }

    [Fact]
    public void The_labels_load_at_start_and_the_manager_serves_the_settings()
    {
        // Clips are keyed by their own names, and those names are what PlayAudio looks up.
        Assert.Equal(new[] { "battle", "lobby", "spawn_unit" }, _audio.Clips.Keys.Order(StringComparer.Ordinal));
        Assert.Same(_audio, CoreHooks.AudioVolumes);
    }

    [Fact]
    public void A_cross_fade_takes_the_fade_times_scaled_by_the_volumes()
    {
        _audio.PlayLobbyBGM();
        Assert.True(_audio.IsFading);
        // The fade-out takes its full time even though no track was playing before; only then is
        // the lobby clip set and started.
        _host.RunFor(FadeOut);
        Assert.Same(Lobby, Music.Clip);
        Assert.True(Music.IsPlayingClip);
        Assert.True(Music.Loop);
        _host.RunFor(FadeIn / 2);
        Assert.InRange(Music.Volume, 0.45f, 0.55f);
        // The extra 0.05 s gives the last step of the fade a few frames of slack.
        _host.RunFor(FadeIn / 2 + 0.05f);
        Assert.Equal((1f, false), (Music.Volume, _audio.IsFading));
    }

    [Fact]
    public void The_lobby_track_is_not_restarted_but_the_unit_loops_stop()
    {
        PlayToEnd(_audio.PlayLobbyBGM);
        var loop = new SceneObject("Unit").AddComponent<UnitLoop>();
        // Asking for permission also makes the unit known to the manager, which is how the next
        // call can stop it.
        Assert.True(_audio.CanPlayInGameAudio(loop, Battle));

        _audio.PlayLobbyBGM();
        Assert.Equal((1, false, 1f), (loop.Stops, _audio.IsFading, Music.Volume));
        Assert.True(Music.IsPlayingClip);
    }

    [Fact]
    public void The_battle_track_fades_out_and_in_again_when_it_already_plays()
    {
        PlayToEnd(_audio.PlayInGameBGM);
        _audio.PlayInGameBGM();
        // Unlike the lobby track, the battle track is faded even when it is already the current
        // one.
        _host.Step();
        Assert.True(_audio.IsFading);
        Assert.True(Music.Volume < 1f);
        PlayToEnd(() => { });
        Assert.Same(Battle, Music.Clip);
    }

    [Fact]
    public void Without_a_fade_out_the_old_track_stops_at_once_and_the_new_fades_in()
    {
        PlayToEnd(_audio.PlayLobbyBGM);
        _audio.fadeOutTime = 0f;
        _audio.PlayInGameBGM();
        Assert.Same(Battle, Music.Clip);
        // The track changes inside the call itself, which also makes the first fade step: one
        // frame of a 1 s fade, about 0.017, then twice that after the next frame.
        Assert.Equal(HeadlessHost.DefaultFrameTime / FadeIn, Music.Volume, 4);
        _host.Step();
        Assert.Equal(2 * HeadlessHost.DefaultFrameTime / FadeIn, Music.Volume, 4);
    }

    [Fact]
    public void A_fade_stands_still_while_the_time_scale_is_zero()
    {
        _audio.PlayLobbyBGM();
        _host.Step(5);
        var reached = Music.Volume;
        Time.TimeScale = 0f;
        // About two seconds of frames, enough to finish the whole 1.5 s cross-fade if it ignored
        // the time scale.
        _host.Step(120);
        Assert.Equal(reached, Music.Volume);
        Time.TimeScale = 1f;
        _host.Step();
        Assert.True(Music.Volume < reached);
    }

    [Fact]
    public void A_new_cross_fade_starts_from_the_volume_the_cancelled_one_reached()
    {
        _audio.PlayLobbyBGM();
        _host.RunFor(FadeOut / 2);
        var reached = Music.Volume;
        _audio.PlayInGameBGM();
        // Halfway through the fade-out the volume is about 0.5, so the rest takes about 0.25 s. A
        // fade begun again from full volume would need 0.5 s and would not have changed the clip
        // yet.
        _host.RunFor(reached * FadeOut + 0.05f);
        Assert.Equal((Battle, true), (Music.Clip, Music.IsPlayingClip));
    }

    /// <summary>
    /// The volumes start at 1, so setting 1 writes no preference, while 0.4 does; the sources have
    /// the value either way.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.4f, true)]
    public void A_volume_change_is_stored_only_when_it_differs(float value, bool written)
    {
        _audio.MusicVolumn = value;
        _audio.SoundVolumn = value;
        Assert.Equal(written, Prefs.HasKey("musicVolumn"));
        Assert.Equal(written, Prefs.HasKey("soundVolumn"));
        Assert.Equal((value, value), (Music.Volume, _audio.audioSourceSound!.Volume));
    }

    [Fact]
    public void Music_back_on_restores_the_saved_music_volume()
    {
        _audio.MusicVolumn = 0.4f;
        // Switching the music off silences the source but keeps the chosen 0.4. The default of -1
        // tells a stored 0 from a missing key.
        _audio.Music = false;
        Assert.Equal((0f, 0), (Music.Volume, Prefs.GetInt("music", -1)));
        _audio.Music = true;
        Assert.Equal((0.4f, 1), (Music.Volume, Prefs.GetInt("music", -1)));
    }

    [Fact]
    public void Unit_sources_share_the_guard_and_gone_ones_are_skipped_and_dropped()
    {
        var first = new SceneObject("A").AddComponent<UnitLoop>();
        var second = new SceneObject("B").AddComponent<UnitLoop>();
        Assert.True(_audio.CanPlayInGameAudio(first, Battle));
        // The guard belongs to the clip, not to the unit, so a second unit and a plain PlayAudio
        // are refused as well.
        Assert.False(_audio.CanPlayInGameAudio(second, Battle));
        var playing = _device.PlayingCount;
        _audio.PlayAudio(Battle);
        Assert.Equal(playing, _device.PlayingCount);

        SceneObject.Destroy(second.SceneObject);
        // Destroying takes effect with the frame, so one is stepped before the manager goes
        // through its units.
        _host.Step();
        _audio.SoundVolumn = 0.3f;
        _audio.StopAllInGameSound();
        Assert.Equal((0.3f, 1), (first.Volume, first.Stops));
        Assert.Equal((0f, 0), (second.Volume, second.Stops));
    }

    [Fact]
    public void The_shipped_clips_load_under_the_audio_label()
    {
        using var log = Log.Capture();
        // Adds a second manager, set up as in the game, and the checks below use this one;
        // Instance points to it afterwards.
        var audio = CoreScene.AddAudioManager();
        _host.Step(3);
        Assert.Contains("LOADING AUDIOS DONE", log.Infos);
        Assert.All(new[] { "spawn_unit", "bomb_explosion", "scott_impact", "lobby_bgm", "in_game_bgm" }, name => Assert.True(audio.Clips.ContainsKey(name), name));
        Assert.Equal(("lobby_bgm", "in_game_bgm"), (audio.lobbyBGM!.Name, audio.inGameBGM!.Name));
        Assert.Same(audio, AudioManager.Instance);
    }

    // Long enough that no clip ends by itself while a test runs: the device now advances with the frames.
    private static AudioClip Tone(string name) => AudioClip.FromSamples(name, new short[120_000], 1, 4000);

    private void PlayToEnd(Action play)
    {
        play();
        // Both fades last 1.5 s together, and 0.1 s is added so that the last frame of the fade
        // has passed.
        _host.RunFor(FadeOut + FadeIn + 0.1f);
    }

    /// <summary>
    /// Stands in for a unit with a looping sound. Volume starts at 0 and Stops at 0, so any other
    /// value shows that the manager reached it.
    /// </summary>
    private sealed class UnitLoop : Behaviour, IInGameAudioSource
    {
        public float Volume { get; set; }

        public int Stops { get; private set; }

        public void Stop() => Stops++;
    }
}
