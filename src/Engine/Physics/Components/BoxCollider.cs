using System.Numerics;

namespace LastBasement.Engine.Physics.Components;

public sealed class BoxCollider : ColliderComponent<BoxCollider2D>
{
    /// <summary>Full width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => Shape.Size;
        set => Shape.Size = value;
    }
}
