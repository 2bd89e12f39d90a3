namespace LastBasement.Engine.Physics;

/// <summary>Orders colliders by when they were added to their world, the one order every result uses.</summary>
internal sealed class InsertionOrder : IComparer<Collider2D>
{
    public static InsertionOrder Instance { get; } = new();

    public int Compare(Collider2D? x, Collider2D? y) => (x?.Sequence ?? -1).CompareTo(y?.Sequence ?? -1);
}
