/*
 * Checks that tweens follow the time scale unless told not to, and that audio sources fall silent
 * when they go away. Each test steps whole frames, then reads the tweened value or the silent
 * audio device's count of playing sounds.
 */
using LastBasement.Engine.Audio;
using LastBasement.Engine.Audio.Components;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Tests.Systems;

public sealed class TweenAndAudioSystemTests : GameTest
{
    /// <summary>
    /// Five frames of 0.1 s make 0.5 s of a linear one-second tween from 0 to 1, hence 0.5 at full
    /// speed and 0.25 at half. When the time scale is ignored, the result is 0.5 in both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0.5f, true, 0.5f)]
    public void Tweens_run_on_scaled_time_unless_they_ignore_the_time_scale(float timeScale, bool ignoreTimeScale, float expected)
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);
        Time.TimeScale = timeScale;

        Game.Step(5, 0.1f);

        Assert.Equal(expected, value, 3);
    }

    public static TheoryData<string, Action<AudioSourceComponent>, bool> SourceEnds => new()
    {
        { "still there", _ => { }, true },
        { "disabled", s => s.Enabled = false, false },
        { "object inactive", s => s.SceneObject.SetActive(false), false },
        { "destroyed", s => SceneObject.Destroy(s.SceneObject), false },
    };

    [Theory]
    [MemberData(nameof(SourceEnds))]
    public void An_audio_source_stops_when_it_goes_away(string why, Action<AudioSourceComponent> end, bool stillPlaying)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSourceComponent>();
        source.Clip = Engine.Assets.Load<AudioClip>("basement_drive_loop");
        source.Loop = true;
        source.Play();
        // Lets the source play for a frame first, so the change ends a sound already running.
        Game.Step();

        end(source);
        Game.Step();

        var device = (SilentAudioDevice)Services.Audio;
        // Both the component and the device are asked, so a source that merely reports silence
        // while its sound runs on would fail.
        Assert.True(stillPlaying == source.IsPlaying, why);
        Assert.Equal(stillPlaying ? 1 : 0, device.PlayingCount);
    }

    [Fact]
    public void A_destroyed_source_tests_as_none_and_ignores_calls()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSourceComponent>();
        var clip = Engine.Assets.Load<AudioClip>("basement_hit");
        SceneObject.Destroy(source.SceneObject);

        // Called before the frame ends, when the object has only just been destroyed, while Play
        // below comes a frame later. Neither may throw or start a sound, and the clip set in
        // between must not stick.
        source.PlayOneShot(clip);
        source.Clip = clip;
        Game.Step();
        source.Play();

        Assert.False(source.Exists());
        Assert.Null(source.Clip);
        Assert.Equal(0, ((SilentAudioDevice)Services.Audio).PlayingCount);
    }
}
