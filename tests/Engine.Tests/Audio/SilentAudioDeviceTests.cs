/*
 * Verifies an audio device that makes no sound but still tracks which voices are playing, and the
 * AudioSource that sits on top of it. Playback time moves only through Update, which the Advance
 * helper calls in small steps. Tests start voices, advance the device and then ask which are still
 * playing, how many there are and how loud they are.
 */
using LastBasement.Engine.Audio;

namespace LastBasement.Engine.Tests.Audio;

public sealed class SilentAudioDeviceTests
{
    // One second of mono silence at 1 kHz.
    private static readonly AudioClip Second = AudioClip.FromSamples("second", new short[1000], 1, 1000);
    private static readonly AudioClip Tenth = AudioClip.FromSamples("tenth", new short[100], 1, 1000);

    /// <summary>
    /// The clip lasts 1000 samples / 1000 Hz = 1 s, so 0.99 s is still inside it and 1.02 s is past
    /// its end.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(false, 0.99f, true)]
    [InlineData(false, 1.02f, false)]
    [InlineData(true, 5f, true)]
    public void A_voice_plays_for_its_clip_length_unless_it_loops(bool loop, float advanced, bool playing)
    {
        using var device = new SilentAudioDevice();
        var voice = device.Play(Second, 1f, loop);

        Advance(device, advanced);

        Assert.Equal(playing, device.IsPlaying(voice));
    }

    [Fact]
    public void A_stream_of_unknown_length_plays_until_stopped()
    {
        using var device = new SilentAudioDevice();
        // A streamed clip has no known length here, so elapsed time cannot end the voice, even
        // with looping off.
        var voice = device.Play(AudioClip.Stream("bgm", "music.ogg"), 1f, loop: false);

        Advance(device, 600f);
        Assert.True(device.IsPlaying(voice));

        device.Stop(voice);
        Assert.False(device.IsPlaying(voice));
        Assert.False(device.IsPlaying(AudioVoice.None));
    }

    [Fact]
    public void Source_play_restarts_and_stop_ends_its_one_shots()
    {
        using var device = new SilentAudioDevice();
        var source = new AudioSource(device) { Clip = Second, Loop = true, Volume = 0.5f };

        source.Play();
        source.PlayOneShot(Tenth);
        source.PlayOneShot(Tenth);
        Assert.Equal(3, device.PlayingCount);

        source.Play();
        // Still three: the second Play replaces the clip's own voice and leaves both one-shots
        // alone.
        Assert.Equal(3, device.PlayingCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void One_shots_overlap_and_keep_the_source_playing_until_they_end()
    {
        using var device = new SilentAudioDevice();
        var source = new AudioSource(device);

        source.PlayOneShot(Second);
        Advance(device, 0.5f);
        source.PlayOneShot(Second);
        Assert.Equal(2, device.PlayingCount);
        Assert.False(source.IsPlayingClip);

        // At 1.1 s the first one-shot has ended, while the second, started at 0.5 s, has played
        // only 0.6 s. Another 0.5 s finishes it too.
        Advance(device, 0.6f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayingCount);

        Advance(device, 0.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Source_volume_reaches_voices_already_playing()
    {
        using var device = new SilentAudioDevice();
        var source = new AudioSource(device) { Clip = Second };
        source.Play();
        source.PlayOneShot(Second, volumeScale: 0.5f);

        source.Volume = 0.4f;

        // A fresh device numbers its voices from 1 in the order they start. Voice 1 follows the
        // source at 0.4, and voice 2 keeps its own scale: 0.4 × 0.5 = 0.2.
        var voices = Enumerable.Range(1, 2).Select(i => device.VolumeOf(new AudioVoice(i))).ToArray();
        Assert.Equal([0.4f, 0.2f], voices);
    }

    [Fact]
    public void Play_without_a_clip_plays_nothing()
    {
        using var device = new SilentAudioDevice();
        var source = new AudioSource(device);

        source.Play();

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The last step is cut to what remains, so 0.99 s becomes 49 steps of 0.02 and one of 0.01.
    /// The small tolerance keeps float drift from adding a sliver of a step at the end.
    /// </summary>
    private static void Advance(SilentAudioDevice device, float seconds)
    {
        // Frames of 0.02 s, the way the loop would call it.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            device.Update(MathF.Min(0.02f, seconds - t));
        }
    }
}
