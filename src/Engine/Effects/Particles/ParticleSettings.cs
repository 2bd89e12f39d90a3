using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>
/// What a <see cref="ParticleEffect"/> emits: a burst at <c>Play</c>, then an optional stream for
/// <see cref="EmissionDuration"/> seconds. Ranges are drawn per particle; directions are degrees
/// counter-clockwise from +x. Speeds, offsets and sizes follow the effect object's scale, so a mirrored
/// object sprays the other way. Presets live in <see cref="ParticlePresets"/>; tweak one with <c>with</c>.
/// </summary>
public sealed record ParticleSettings
{
    public ParticleShape Shape { get; init; } = ParticleShape.Circle;

    public int BurstCount { get; init; } = 12;

    /// <summary>Particles per second after the burst, while <see cref="EmissionDuration"/> lasts.</summary>
    public float EmissionRate { get; init; }

    public float EmissionDuration { get; init; }

    public FloatRange Lifetime { get; init; } = new(0.4f, 0.7f);

    public FloatRange Speed { get; init; } = new(1f, 3f);

    public float Direction { get; init; } = 90f;

    /// <summary>The full cone around <see cref="Direction"/>; 360 sprays every way.</summary>
    public float Spread { get; init; } = 360f;

    /// <summary>Particles start this far from the centre, at a random point of the disc.</summary>
    public float SpawnRadius { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>World units per second squared; negative y pulls down.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>The share of speed lost per second (exponential), so bursts slow softly.</summary>
    public float Drag { get; init; }

    /// <summary>The diameter (a spark's thickness) at birth.</summary>
    public FloatRange StartSize { get; init; } = new(0.08f, 0.14f);

    /// <summary>The size at death as a factor of the size at birth.</summary>
    public float EndSizeFactor { get; init; } = 1f;

    /// <summary>Each particle starts at a random mix of these two colours and blends to <see cref="EndColor"/> (alpha included).</summary>
    public Color StartColor { get; init; } = Color.White;

    public Color StartColorAlt { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White;

    /// <summary>The share of the lifetime over which a particle fades in from transparent.</summary>
    public float FadeIn { get; init; }

    /// <summary>The last share of the lifetime over which a particle fades out to transparent.</summary>
    public float FadeOut { get; init; }

    public FloatRange StartRotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; init; }

    /// <summary>How long a spark's tail is, in seconds of its velocity.</summary>
    public float SparkLength { get; init; } = 0.05f;

    public Color OutlineColor { get; init; } = Color.Transparent;

    /// <summary>The outline in world units; zero draws none.</summary>
    public float OutlineThickness { get; init; }

    /// <summary>The most particles alive at once: the burst plus everything the stream can add meanwhile.</summary>
    public int Capacity => BurstCount + (int)MathF.Ceiling(EmissionRate * MathF.Min(EmissionDuration, Lifetime.Max) + 1f);
}
