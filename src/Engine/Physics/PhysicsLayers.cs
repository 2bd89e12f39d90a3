namespace LastBasement.Engine.Physics;

/// <summary>Collider layers 0-31 and the masks queries filter them with.</summary>
public static class PhysicsLayers
{
    public const int Default = 0;

    /// <summary>Colliders on this layer are left out of queries made with <see cref="DefaultQueryMask"/>.</summary>
    public const int IgnoreQueries = 2;

    public const int AllMask = ~0;

    /// <summary>"The default layers": every layer but <see cref="IgnoreQueries"/>.</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreQueries);

    public static int MaskOf(int layer)
    {
        Validate(layer);
        return 1 << layer;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    internal static void Validate(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        }
    }
}
