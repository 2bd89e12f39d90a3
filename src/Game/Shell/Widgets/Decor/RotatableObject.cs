using LastBasement.Engine;

namespace LastBasement.Game.Shell.Widgets.Decor;

/// <summary>An object that rocks about its resting angle by <see cref="RotationAmplitude"/> degrees, <see cref="RotationFrequency"/> swings per second.</summary>
public sealed class RotatableObject
{
    public required SceneObject Container { get; init; }

    public float RotationAmplitude { get; init; }

    public float RotationFrequency { get; init; }

    /// <summary>The container's own angle when the controller started.</summary>
    public float InitialAngle { get; internal set; }
}
