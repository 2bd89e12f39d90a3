using System.Numerics;
using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

/// <summary>A simple polygon (convex or not, either winding) given by its corners in local space.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>Copies the corners; at least three, not crossing each other.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }
        _points = points.ToArray();
        Invalidate();
    }

    private protected override void BuildShape(ShapeGeometry shape) => shape.SetPolygon(_points, Offset, Pose);
}
