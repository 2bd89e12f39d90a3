/*
 * Supplies the look of the decor's emitters as plain settings, holding no state: each call builds
 * a new ParticleSettings that the caller owns. DecorPainter.Particles takes such settings and
 * replaces their emission duration with infinity, so none is chosen here. What shows in the long
 * run therefore follows from the emission rate times the lifetime, while the burst only fills the
 * first moments.
 */
using System.Numerics;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The slow, endless emitters of the decor: barrel flames, their embers, smoke and the infected fog.</summary>
public static class DecorParticles
{
    /// <summary>
    /// At 24 a second and lives of 0.35 to 0.7, about 8 to 17 blobs burn at once; the burst of 8
    /// keeps the fire from starting empty. The end colour has zero alpha, so a blob thins out as it
    /// reddens.
    /// </summary>
    public static ParticleSettings Flame() => new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 8,
        EmissionRate = 24f,
        Lifetime = new(0.35f, 0.7f),
        Speed = new(0.5f, 1.2f),
        Direction = 90f,
        Spread = 30f,
        SpawnRadius = 0.14f,
        Gravity = new Vector2(0f, 0.8f),
        Drag = 1f,
        StartSize = new(0.5f, 0.75f),
        EndSizeFactor = 0.35f,
        StartColor = Color.FromHex("#FFF1C9"),
        StartColorAlt = Color.FromHex("#FFC46B"),
        EndColor = Color.FromHex("#E0402A00"),
        FadeIn = 0.1f,
        FadeOut = 0.3f,
    };

    /// <summary>
    /// Only about 2 to 4 embers are alive at a time. Their end colour stays opaque, so the fade-out
    /// alone hides them.
    /// </summary>
    public static ParticleSettings Embers() => new()
    {
        Shape = ParticleShape.Spark,
        BurstCount = 1,
        EmissionRate = 4f,
        Lifetime = new(0.6f, 1.1f),
        Speed = new(0.8f, 1.8f),
        Direction = 90f,
        Spread = 50f,
        SpawnRadius = 0.1f,
        Drag = 0.8f,
        StartSize = new(0.04f, 0.06f),
        EndSizeFactor = 0.5f,
        StartColor = Color.FromHex("#FFE2A0"),
        StartColorAlt = Color.FromHex("#FF9A3D"),
        EndColor = Color.FromHex("#C4402A"),
        FadeOut = 0.4f,
        SparkLength = 0.06f,
    };

    /// <summary>
    /// Puffs swell to 2.8 times their size, from 0.5 to 1.4 for the smallest. They start slightly
    /// left of straight up, and the sideways gravity then bends them to the right.
    /// </summary>
    public static ParticleSettings Smoke() => new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 4,
        EmissionRate = 2.5f,
        Lifetime = new(2.5f, 4f),
        Speed = new(0.3f, 0.6f),
        Direction = 95f,
        Spread = 25f,
        SpawnRadius = 0.15f,
        Gravity = new Vector2(0.12f, 0.05f),
        StartSize = new(0.5f, 0.8f),
        EndSizeFactor = 2.8f,
        StartColor = Color.FromHex("#3A334AC0"),
        StartColorAlt = Color.FromHex("#4A4058D0"),
        EndColor = Color.FromHex("#2A243800"),
        FadeIn = 0.2f,
        FadeOut = 0.5f,
    };

    /// <summary>Low banks that drift slowly along the street.</summary>
    public static ParticleSettings Fog() => new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 6,
        EmissionRate = 1.2f,
        Lifetime = new(5f, 8f),
        Speed = new(0.12f, 0.3f),
        Direction = 0f,
        Spread = 40f,
        SpawnRadius = 1.3f,
        StartSize = new(1.6f, 2.6f),
        EndSizeFactor = 1.5f,
        StartColor = Color.FromHex("#6FD04A40"),
        StartColorAlt = Color.FromHex("#4FA03A38"),
        EndColor = Color.FromHex("#3A802A10"),
        FadeIn = 0.3f,
        FadeOut = 0.4f,
    };
}
