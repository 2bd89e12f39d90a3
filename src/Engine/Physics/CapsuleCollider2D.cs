/*
 * Builds a world-space capsule from a local size, a direction and the owner's pose, on the first
 * shape read after a change.
 */
using System.Numerics;
using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Full width and height, caps included, in the owner's local space.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set => Change(ref _direction, value);
    }

    /// <summary>
    /// Scale multiplies width and height before rotation, whichever direction is set: size (1, 2)
    /// at scale (2, 1) gives 2 by 2.
    /// </summary>
    private protected override void BuildShape(ShapeGeometry shape) =>
        shape.SetCapsule(WorldCenter, _size * Pose.Scale, _direction, Pose.RotationDegrees);
}
