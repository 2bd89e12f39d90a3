/*
 * Forwards size and direction to the physics capsule, whose setters mark the shape for rebuilding
 * only when a value differs.
 */
using System.Numerics;

namespace LastBasement.Engine.Physics.Components;

public sealed class CapsuleCollider : ColliderComponent<CapsuleCollider2D>
{
    public Vector2 Size
    {
        get => Shape.Size;
        set => Shape.Size = value;
    }

    public CapsuleDirection2D Direction
    {
        get => Shape.Direction;
        set => Shape.Direction = value;
    }
}
