namespace LastBasement.Engine.Physics.Components;

/// <summary>A collider component built around one physics shape.</summary>
public abstract class ColliderComponent<TShape> : ColliderComponent where TShape : Collider2D, new()
{
    private readonly TShape _shape = new();

    public override Collider2D Collider => _shape;

    /// <summary>The physics shape itself, for its shape parameters.</summary>
    public TShape Shape => _shape;
}
