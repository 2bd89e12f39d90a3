/*
 * Holds the settings records that a ParticleEffect reads to emit, move and colour its particles.
 * The blood preset builds a new record at each call because its colours come from the argument,
 * while the other methods each hand back one static record. Static fields initialise from top to
 * bottom, so the shared colours must stay above the records that read them. Values a preset leaves
 * out fall back to the ParticleSettings defaults, such as a Direction of 90 degrees, straight up.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>
/// Ready-made bursts tuned for the dusk battlefield: warm lamp-light sparks and flashes, violet-grey dust
/// and smoke, sickly green poison, dark ink outlines on the solid pieces. Records are immutable, so the fixed presets
/// are made once and shared; a template's <c>with</c> copy is its own.
/// </summary>
public static class ParticlePresets
{
    private static readonly Color Ink = Color.FromHex("#0B0714");
    private static readonly Color LampCore = Color.FromHex("#FFF1C9");
    private static readonly Color LampWarm = Color.FromHex("#FFC46B");

    /// <summary>Drops thrown up and forward (along +x, mirrored with the object) that fall and shrink.</summary>
    public static ParticleSettings BloodSplash(Color color) => new()
    {
        Shape = ParticleShape.Circle,
        BurstCount = 14,
        Lifetime = new(0.4f, 0.65f),
        Speed = new(2.5f, 5.5f),
        Direction = 60f,
        Spread = 110f,
        Gravity = new Vector2(0f, -14f),
        Drag = 1f,
        StartSize = new(0.12f, 0.26f),
        EndSizeFactor = 0.55f,
        StartColor = color,
        StartColorAlt = Color.Lerp(color, Color.White, 0.2f),
        EndColor = Color.Lerp(color, Ink, 0.3f),
        FadeOut = 0.35f,
        OutlineColor = Ink,
        OutlineThickness = 0.02f,
    };

    /// <summary>
    /// Sparks leave at any angle, because a Spread of 360 covers the full circle whatever the
    /// Direction.
    /// </summary>
    public static ParticleSettings HitSparks() => HitSparksSettings;

    /// <summary>
    /// The tail grows with velocity: at speed 8 a SparkLength of 0.05 gives 0.4 units, at speed 4
    /// only 0.2. Drag 4 leaves about 37 percent of the speed after a quarter of a second, so the
    /// sparks also shorten as they slow.
    /// </summary>
    private static readonly ParticleSettings HitSparksSettings = new()
    {
        Shape = ParticleShape.Spark,
        BurstCount = 10,
        Lifetime = new(0.18f, 0.35f),
        Speed = new(4f, 8f),
        Spread = 360f,
        Gravity = new Vector2(0f, -4f),
        Drag = 4f,
        StartSize = new(0.05f, 0.08f),
        EndSizeFactor = 0.5f,
        StartColor = LampCore,
        StartColorAlt = LampWarm,
        EndColor = Color.FromHex("#FF7A3D"),
        FadeOut = 0.4f,
        SparkLength = 0.05f,
    };

    /// <summary>A short hot flash along +x (mirrored with the object).</summary>
    public static ParticleSettings MuzzleFlash() => MuzzleFlashSettings;

    /// <summary>
    /// Spread is the full cone, so 30 degrees around Direction 0 gives angles from -15 to 15.
    /// Direction must be set here, or the default would fire the flash upwards.
    /// </summary>
    private static readonly ParticleSettings MuzzleFlashSettings = new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 5,
        Lifetime = new(0.07f, 0.12f),
        Speed = new(1f, 4f),
        Direction = 0f,
        Spread = 30f,
        StartSize = new(0.4f, 0.7f),
        EndSizeFactor = 1.4f,
        StartColor = LampCore,
        StartColorAlt = LampWarm,
        EndColor = Color.FromHex("#FF8A3D"),
        FadeOut = 0.5f,
    };

    /// <summary>
    /// Dust fans out over the upper half, from 10 to 170 degrees, and drifts up slightly because
    /// its gravity is positive.
    /// </summary>
    public static ParticleSettings DustPuff() => DustPuffSettings;

    /// <summary>
    /// The fades are shares of each particle's own lifetime: one living 0.5 seconds fades in over
    /// 0.05 and out over its last 0.3.
    /// </summary>
    private static readonly ParticleSettings DustPuffSettings = new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 10,
        Lifetime = new(0.5f, 0.9f),
        Speed = new(0.6f, 1.6f),
        Spread = 160f,
        Gravity = new Vector2(0f, 0.3f),
        Drag = 2.5f,
        StartSize = new(0.35f, 0.6f),
        EndSizeFactor = 1.8f,
        StartColor = Color.FromHex("#A897B8DD"),
        StartColorAlt = Color.FromHex("#7D6D90DD"),
        EndColor = Color.FromHex("#6E5F8099"),
        FadeIn = 0.1f,
        FadeOut = 0.6f,
    };

    /// <summary>A hot core that swells into violet smoke.</summary>
    public static ParticleSettings Explosion() => ExplosionSettings;

    /// <summary>
    /// SpawnRadius starts the blobs spread over a small disc instead of one point. With no stream,
    /// Capacity comes to 22 + 1 = 23.
    /// </summary>
    private static readonly ParticleSettings ExplosionSettings = new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 22,
        Lifetime = new(0.4f, 0.8f),
        Speed = new(1.5f, 5f),
        Spread = 360f,
        Gravity = new Vector2(0f, 1.5f),
        Drag = 3.5f,
        SpawnRadius = 0.25f,
        StartSize = new(0.6f, 1.1f),
        EndSizeFactor = 1.7f,
        StartColor = LampCore,
        StartColorAlt = Color.FromHex("#FF9E3D"),
        EndColor = Color.FromHex("#4A2A5ACC"),
        FadeOut = 0.5f,
    };

    /// <summary>A green cloud that keeps welling up for a second.</summary>
    public static ParticleSettings PoisonCloud() => PoisonCloudSettings;

    /// <summary>
    /// The stream adds 12 * 1.2 = 14.4, so about 14 particles after the burst of 8. Capacity takes
    /// the shorter of EmissionDuration and the longest lifetime: 8 + ceiling(12 * 1.2 + 1) = 24.
    /// Emit drops particles once the rented array is full, so rate and duration must keep feeding
    /// that sum.
    /// </summary>
    private static readonly ParticleSettings PoisonCloudSettings = new()
    {
        Shape = ParticleShape.SoftBlob,
        BurstCount = 8,
        EmissionRate = 12f,
        EmissionDuration = 1.2f,
        Lifetime = new(0.8f, 1.4f),
        Speed = new(0.3f, 0.9f),
        Spread = 360f,
        SpawnRadius = 0.5f,
        Gravity = new Vector2(0f, 0.5f),
        Drag = 1f,
        StartSize = new(0.5f, 0.9f),
        EndSizeFactor = 1.6f,
        StartColor = Color.FromHex("#9FE05AB0"),
        StartColorAlt = Color.FromHex("#5FA83AB0"),
        EndColor = Color.FromHex("#3C6B2A80"),
        FadeIn = 0.25f,
        FadeOut = 0.5f,
    };

    /// <summary>
    /// Sparkles rise in a narrow cone, from 65 to 115 degrees, and speed up on the way because
    /// gravity points up and there is no drag.
    /// </summary>
    public static ParticleSettings HealSparkles() => HealSparklesSettings;

    private static readonly ParticleSettings HealSparklesSettings = new()
    {
        Shape = ParticleShape.Cross,
        BurstCount = 8,
        EmissionRate = 10f,
        EmissionDuration = 0.5f,
        Lifetime = new(0.6f, 0.9f),
        Speed = new(0.5f, 1.2f),
        Spread = 50f,
        SpawnRadius = 0.4f,
        Gravity = new Vector2(0f, 0.8f),
        StartSize = new(0.18f, 0.3f),
        EndSizeFactor = 0.5f,
        StartColor = Color.FromHex("#9CF07A"),
        StartColorAlt = Color.FromHex("#E8FFD0"),
        EndColor = Color.FromHex("#9CF07A"),
        FadeIn = 0.15f,
        FadeOut = 0.4f,
    };

    /// <summary>Spinning coins tossed up that fall back.</summary>
    public static ParticleSettings GoldCoins() => GoldCoinsSettings;

    /// <summary>
    /// Lifetime is matched to the throw: a coin going straight up at 4.5 against gravity 12 peaks
    /// after 0.375 seconds, about 0.84 units up, and is back at its start height after 0.75.
    /// Changing speed or gravity alone would make coins vanish in mid-air or fall far below.
    /// </summary>
    private static readonly ParticleSettings GoldCoinsSettings = new()
    {
        Shape = ParticleShape.Coin,
        BurstCount = 7,
        Lifetime = new(0.6f, 0.8f),
        Speed = new(3f, 4.5f),
        Spread = 70f,
        Gravity = new Vector2(0f, -12f),
        StartSize = new(0.22f, 0.3f),
        AngularVelocity = new(360f, 720f),
        StartColor = Color.FromHex("#FFD24A"),
        StartColorAlt = LampWarm,
        EndColor = Color.FromHex("#FFB02E"),
        FadeOut = 0.25f,
        OutlineColor = Ink,
        OutlineThickness = 0.03f,
    };
}
