namespace LastBasement.Engine.Physics;

/// <summary>Orders colliders by when they were added to their world, the one order every result uses.</summary>
internal static class InsertionOrder
{
    // A cached delegate: sorting a span with it allocates nothing, unlike sorting with an IComparer.
    public static Comparison<Collider2D> Compare { get; } = (x, y) => x.Sequence.CompareTo(y.Sequence);
}
