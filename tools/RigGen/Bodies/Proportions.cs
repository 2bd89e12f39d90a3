namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>
/// The build of a humanoid in world units (before <see cref="Size"/>): segment lengths, thicknesses and posture.
/// The default is a survivor of about 1.8 units with the feet at y = 0.
/// </summary>
internal sealed record Proportions
{
    public float Size { get; init; } = 1f;
    public float Thigh { get; init; } = 0.42f;
    public float Shin { get; init; } = 0.4f;
    public float Torso { get; init; } = 0.52f;
    public float TorsoWidth { get; init; } = 0.4f;
    public float Head { get; init; } = 0.2f;
    public float UpperArm { get; init; } = 0.31f;
    public float Forearm { get; init; } = 0.3f;
    public float Limb { get; init; } = 0.15f;

    /// <summary>Forward lean of the spine in degrees.</summary>
    public float Hunch { get; init; }

    /// <summary>Arms raised forward from hanging, in degrees (the zombie reach).</summary>
    public float Reach { get; init; }

    public static Proportions Survivor { get; } = new();

    public static Proportions Shambler { get; } = new() { Hunch = 18f, Reach = 70f };
}
