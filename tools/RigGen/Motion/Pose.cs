namespace LastBasement.Tools.RigGen.Motion;

/// <summary>
/// A key pose of a humanoid: limb angles in degrees away from hanging straight down (absolute, so a pose looks the
/// same whatever the figure's rest grip), angles added to the rest (relative), and offsets of the hip and the root.
/// Bones a pose leaves out stay at rest.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, (float Value, bool Absolute)> _angles = new(StringComparer.Ordinal);

    public static Pose Rest => new();

    public IReadOnlyDictionary<string, (float Value, bool Absolute)> Angles => _angles;
    public (float X, float Y) HipOffset { get; private set; }
    public (float X, float Y) RootOffset { get; private set; }
    public float RootTurn { get; private set; }
    public (float X, float Y) Stretch { get; private set; } = (1f, 1f);

    /// <summary>The bone at <paramref name="degrees"/> away from neutral.</summary>
    public Pose At(string bone, float degrees)
    {
        _angles[bone] = (degrees, true);
        return this;
    }

    /// <summary>The bone turned <paramref name="degrees"/> from its rest angle.</summary>
    public Pose Turn(string bone, float degrees)
    {
        _angles[bone] = (degrees, false);
        return this;
    }

    public Pose Hip(float x, float y)
    {
        HipOffset = (x, y);
        return this;
    }

    /// <summary>Moves and turns the whole figure about its feet (falls, leaps, knockbacks).</summary>
    public Pose Root(float x, float y, float turn = 0f)
    {
        RootOffset = (x, y);
        RootTurn = turn;
        return this;
    }

    /// <summary>Squash and stretch of the whole figure.</summary>
    public Pose Squash(float x, float y)
    {
        Stretch = (x, y);
        return this;
    }

    public Pose Copy()
    {
        var copy = new Pose { HipOffset = HipOffset, RootOffset = RootOffset, RootTurn = RootTurn, Stretch = Stretch };
        foreach (var (bone, angle) in _angles)
        {
            copy._angles[bone] = angle;
        }
        return copy;
    }
}
