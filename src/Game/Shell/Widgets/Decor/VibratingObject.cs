using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Curves;

namespace LastBasement.Game.Shell.Widgets.Decor;

/// <summary>
/// An object that shakes for the length of its curve (the last key's time), displaced by
/// <see cref="Intensity"/> times the curve's value, then rests for <see cref="Interval"/> seconds.
/// </summary>
public sealed class VibratingObject
{
    public required SceneObject Container { get; init; }

    public required AnimationCurve AnimCurve { get; init; }

    public Vector3 Intensity { get; init; }

    public float Interval { get; init; }

    /// <summary>Played once at the start of each shake.</summary>
    public AudioClip? AudioClip { get; init; }

    public Vector3 StartPos { get; internal set; }

    /// <summary>Time into the current shake; negative while resting.</summary>
    public float CurrentShakeTime { get; internal set; }

    internal bool IsPlayingAudio { get; set; }
}
