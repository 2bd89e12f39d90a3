/*
 * Moves two independent lists of objects each frame. Start records every resting position and
 * angle, and Update computes each displacement from those, so the motion never accumulates drift;
 * the lists should therefore be filled before Start. Shake runs one object's cycle of shaking and
 * resting through CurrentShakeTime.
 */
using LastBasement.Engine;
using LastBasement.Game.Core.Services.Audio;

namespace LastBasement.Game.Shell.Widgets.Decor;

/// <summary>
/// Lobby decor: shakes some objects along their curves, with a sound per shake, and rocks others to and fro.
/// Everything runs on scaled time, so nothing moves while the game is paused.
/// </summary>
public sealed class VibratingController : Behaviour
{
    public List<VibratingObject> ObjectsToShake { get; } = new();

    public List<RotatableObject> ObjectsToRotate { get; } = new();

    protected override void Start()
    {
        foreach (var shaking in ObjectsToShake)
        {
            shaking.StartPos = shaking.Container.Transform.Position;
        }
        foreach (var rocking in ObjectsToRotate)
        {
            rocking.InitialAngle = rocking.Container.Transform.Rotation;
        }
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        foreach (var shaking in ObjectsToShake)
        {
            Shake(shaking, delta);
        }
        var time = Time.TimeSinceStart;
        foreach (var rocking in ObjectsToRotate)
        {
            // An amplitude of 10 at 0.5 swings per second reaches +10 degrees after half a second
            // and is back at rest after one.
            rocking.Container.Transform.Rotation =
                rocking.InitialAngle + rocking.RotationAmplitude * MathF.Sin(2f * MathF.PI * rocking.RotationFrequency * time);
        }
    }

    private static void Shake(VibratingObject shaking, float delta)
    {
        var curve = shaking.AnimCurve;
        // An object without curve keys has no shake to play, so it stays still and silent.
        if (curve.Keys.Count == 0)
        {
            return;
        }
        var t = shaking.CurrentShakeTime;
        var transform = shaking.Container.Transform;
        if (t < 0f)
        {
            t += delta;
        }
        else if (t < curve.Length)
        {
            // The flag limits the sound to one per shake. It is set even when no audio manager is
            // found, so the sound is not tried again midway.
            if (!shaking.IsPlayingAudio && shaking.AudioClip is { } clip)
            {
                shaking.IsPlayingAudio = true;
                if (AudioManager.TryGetInstance(out var audio))
                {
                    audio.PlayAudio(clip);
                }
            }
            transform.Position = shaking.StartPos + shaking.Intensity * curve.Evaluate(t);
            t += delta;
        }
        else
        {
            shaking.IsPlayingAudio = false;
            transform.Position = shaking.StartPos;
            // The rest is a negative time that counts up to zero: an interval of 2 starts at -2,
            // and the next shake begins once it is no longer negative.
            t = -shaking.Interval;
        }
        shaking.CurrentShakeTime = t;
    }
}
