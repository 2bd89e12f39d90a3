/*
 * Checks the decorative movers: rocking, shaking, delayed scrolling and background scrolling. Each
 * test adds entries to a controller on its own scene object, advances the game with Host.RunFor
 * and compares the moved object with a value worked out from the elapsed time. Expected values for
 * continuous motion use Time.TimeSinceStart or a rounded comparison, because time advances in
 * whole frames.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Curves;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Shell.Widgets.Decor;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class DecorTests : WidgetTest
{
    private const float Frame60 = 1f / 60f;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(3.25f)]
    public void A_rocking_object_swings_ten_degrees_about_its_resting_angle_on_scaled_time_since_start(float seconds)
    {
        var rocker = new SceneObject("Sign");
        rocker.Transform.Rotation = 5f;
        var controller = new SceneObject("Decor").AddComponent<VibratingController>();
        controller.ObjectsToRotate.Add(new RotatableObject { Container = rocker, RotationAmplitude = 10f, RotationFrequency = 0.5f });

        Host.RunFor(seconds);

        // With frequency 0.5 a full swing takes two seconds: near 0.5 s the sine is 1 and the
        // angle 15, near 1.5 s it is -1 and the angle -5. The engine clock is used instead of the
        // requested seconds, since it is what the frames really reached.
        var expected = 5f + 10f * MathF.Sin(2f * MathF.PI * 0.5f * Time.TimeSinceStart);
        Assert.Equal(expected, rocker.Transform.Rotation, 3);
        Assert.InRange(rocker.Transform.Rotation, -5.001f, 15.001f);
    }

    [Fact]
    public void A_shake_lasts_its_curve_then_rests_its_interval_and_plays_its_clip_once_per_shake()
    {
        var device = new RecordingAudioDevice();
        var audio = new SceneObject("Audio").AddComponent<AudioManager>();
        audio.audioSourceSound = new AudioSource(device);
        var box = new SceneObject("Crate");
        box.Transform.Position = new Vector3(2f, 3f, 0f);
        var controller = new SceneObject("Decor").AddComponent<VibratingController>();
        // The curve stays at 1 for one second, so a shaking crate sits at 2 + 0.5 = 2.5 on X and a
        // resting one at 2.
        controller.ObjectsToShake.Add(new VibratingObject
        {
            Container = box,
            AnimCurve = AnimationCurve.Constant(0f, 1f, 1f),
            Intensity = new Vector3(0.5f, 0f, 0f),
            Interval = 3f,
            AudioClip = AudioClip.FromSamples("rattle", new short[8], 1, 8000),
        });

        var positions = new List<float>();
        // One second of shaking and three of rest make a cycle of four, so shakes run from 0, 4
        // and 8 seconds. The samples at 0.5, 4.5 and 8.5 fall inside them and the others in the
        // rests, which also gives three plays of the clip.
        foreach (var until in new[] { 0.5f, 1.5f, 3.9f, 4.5f, 5.5f, 8.5f })
        {
            // RunFor takes a duration, so the time already passed is subtracted; this also keeps
            // frame rounding from adding up.
            Host.RunFor(until - Time.TimeSinceStart);
            positions.Add(box.Transform.Position.X);
        }

        Assert.Equal([2.5f, 2f, 2f, 2.5f, 2f, 2.5f], positions);
        Assert.Equal(["rattle", "rattle", "rattle"], device.Played);
    }

    [Fact]
    public void A_curve_without_keys_leaves_the_object_where_it_is()
    {
        var box = new SceneObject("Crate");
        var controller = new SceneObject("Decor").AddComponent<VibratingController>();
        controller.ObjectsToShake.Add(new VibratingObject { Container = box, AnimCurve = new AnimationCurve(), Intensity = Vector3.One, Interval = 1f });
        // A frame runs before the crate is moved, so a controller that wrote back a remembered
        // starting position would pull it away from 7, 7.
        Frame();

        box.Transform.Position = new Vector3(7f, 7f, 0f);
        Host.RunFor(2f);

        Assert.Equal(new Vector3(7f, 7f, 0f), box.Transform.Position);
    }

    [Fact]
    public void A_delayed_scroller_slides_and_is_back_at_its_start_just_after_each_interval()
    {
        var cloud = new SceneObject("Cloud");
        cloud.Transform.Position = new Vector3(-4f, 1f, 3f);
        var scroller = new SceneObject("Decor").AddComponent<DelayedScroller>();
        scroller.ScrollingObjects.Add(new DelayedScroller.ScrollingObject { Go = cloud, X = 1f, Interval = 2f });

        Host.RunFor(1f);
        var afterOne = cloud.Transform.Position;
        // Stops half a frame beyond the two second interval, measured on the scroller's own clock,
        // so that the snap has happened and the next slide has not yet moved the cloud.
        Host.RunFor(2f - scroller.RunTime + Frame60 / 2f);
        var afterSnap = cloud.Transform.Position;

        Assert.Equal(-3f, afterOne.X, 1);
        // X and Y return to their starting values, but Z comes back as 0 although the cloud began
        // at 3.
        Assert.Equal(new Vector3(-4f, 1f, 0f), afterSnap);
    }

    [Theory]
    [InlineData(0.25f, 0f, 10f)]
    [InlineData(0.37f, -0.2f, 61f)]
    public void A_background_scroller_keeps_its_offset_within_one_tile(float x, float y, float seconds)
    {
        var image = UiBuilder.Image(Canvas.Transform, "Sky").AddComponent<RawImage>();
        var scroller = new SceneObject("Decor").AddComponent<BackgroundScroller>();
        scroller.ScrollingObjects.Add(new BackgroundScroller.ScrollingObject { Img = image, X = x, Y = y });

        Host.RunFor(seconds);

        var elapsed = Time.TimeSinceStart;
        Assert.InRange(image.UvOffset.X, 0f, 1f);
        Assert.InRange(image.UvOffset.Y, 0f, 1f);
        // After 61 seconds 0.37 has scrolled 22.57 tiles, leaving 0.57.
        Assert.Equal(Fraction(x * elapsed), image.UvOffset.X, 2);
        Assert.Equal(Fraction(y * elapsed), image.UvOffset.Y, 2);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        var rocker = new SceneObject("Sign");
        var box = new SceneObject("Crate");
        var cloud = new SceneObject("Cloud");
        var controller = new SceneObject("Decor").AddComponent<VibratingController>();
        controller.ObjectsToRotate.Add(new RotatableObject { Container = rocker, RotationAmplitude = 10f, RotationFrequency = 0.5f });
        // A rising curve changes the pose with time, so a shake that still advanced would be
        // noticed; a constant one would hide it.
        controller.ObjectsToShake.Add(new VibratingObject { Container = box, AnimCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f), Intensity = Vector3.One, Interval = 1f });
        var scroller = controller.AddComponent<DelayedScroller>();
        scroller.ScrollingObjects.Add(new DelayedScroller.ScrollingObject { Go = cloud, X = 1f, Interval = 2f });
        // Runs a little first so that the objects are in mid-motion when time stops.
        Host.RunFor(0.3f);
        Time.TimeScale = 0f;
        // The shake writes the pose of the time it reached, then advances: one frame settles that.
        Frame();
        var before = (rocker.Transform.Rotation, box.Transform.Position, cloud.Transform.Position);

        Host.RunFor(2f);

        Assert.Equal(before, (rocker.Transform.Rotation, box.Transform.Position, cloud.Transform.Position));
    }

    /// <summary>
    /// Floor rounds towards negative infinity, so a negative offset also lands between 0 and 1:
    /// -12.2 - (-13) = 0.8.
    /// </summary>
    private static float Fraction(float value) => value - MathF.Floor(value);
}
