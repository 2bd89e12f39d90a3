/*
 * Turns a local size and the owner's pose into a world-space box, rebuilt on the first shape read
 * after either changes.
 */
using System.Numerics;
using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the owner's local space.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>
    /// Scale applies before rotation: size (2, 1) at scale (3, 1) gives 6 by 1.
    /// </summary>
    private protected override void BuildShape(ShapeGeometry shape) =>
        shape.SetBox(WorldCenter, _size * Pose.Scale, Pose.RotationDegrees);
}
