using System.Numerics;

namespace LastBasement.Engine.Physics.Shapes;

/// <summary>
/// A shape in world space: a core (one point, a segment, or a closed simple polygon, convex or not)
/// grown by a radius. Circles are a point grown, capsules a segment grown, boxes and polygons have no radius.
/// Every test works on that one form, so each pair of shape kinds goes through the same exact code:
/// two shapes overlap when the cores' distance is at most the summed radii (touching overlaps).
/// Tolerance: none is added. Shapes are closed, so contact counts; rotations by quarter turns are exact,
/// so axis-aligned edges stay exact; at other angles float rounding (about 1e-7 of the coordinates)
/// decides only the cases that touch to within that.
/// </summary>
internal sealed class ShapeGeometry
{
    private Vector2[] _points = new Vector2[4];
    // A box turned by quarter turns is its own bounds, so two of them overlap exactly when their bounds do.
    private bool _axisBox;

    public int Count { get; private set; }

    public float Radius { get; private set; }

    public Bounds Bounds { get; private set; }

    public bool IsAxisBox => _axisBox;

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count);

    private int EdgeCount => Count >= 3 ? Count : 1;

    public void SetCircle(Vector2 center, float radius)
    {
        Count = 1;
        _points[0] = center;
        _axisBox = false;
        Finish(radius);
    }

    public void SetBox(Vector2 center, Vector2 size, float angleDegrees)
    {
        var rotation = Rotation2D.FromDegrees(angleDegrees);
        var half = Vector2.Abs(size) * 0.5f;
        Count = 4;
        _points[0] = center + rotation.Apply(new Vector2(-half.X, -half.Y));
        _points[1] = center + rotation.Apply(new Vector2(half.X, -half.Y));
        _points[2] = center + rotation.Apply(new Vector2(half.X, half.Y));
        _points[3] = center + rotation.Apply(new Vector2(-half.X, half.Y));
        _axisBox = rotation.Sin == 0f || rotation.Cos == 0f;
        Finish(0f);
    }

    /// <summary>A capsule as wide as the short side; when the long side is the shorter one it is a circle.</summary>
    public void SetCapsule(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angleDegrees)
    {
        var width = MathF.Abs(size.X);
        var height = MathF.Abs(size.Y);
        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? width : height) * 0.5f;
        var halfSpine = MathF.Max(0f, (vertical ? height : width) * 0.5f - radius);
        if (halfSpine == 0f)
        {
            SetCircle(center, radius);
            return;
        }
        var spine = Rotation2D.FromDegrees(angleDegrees).Apply(vertical ? new Vector2(0f, halfSpine) : new Vector2(halfSpine, 0f));
        Count = 2;
        _points[0] = center - spine;
        _points[1] = center + spine;
        _axisBox = false;
        Finish(radius);
    }

    public void SetPolygon(ReadOnlySpan<Vector2> localPoints, Vector2 offset, in ColliderPose pose)
    {
        if (_points.Length < localPoints.Length)
        {
            _points = new Vector2[localPoints.Length];
        }
        Count = localPoints.Length;
        var rotation = Rotation2D.FromDegrees(pose.RotationDegrees);
        for (var i = 0; i < localPoints.Length; i++)
        {
            _points[i] = pose.Position + rotation.Apply((offset + localPoints[i]) * pose.Scale);
        }
        _axisBox = false;
        Finish(0f);
    }

    public bool Contains(Vector2 point)
    {
        if (!Bounds.Contains(point))
        {
            return false;
        }
        if (Count >= 3 && PolygonInterior(point))
        {
            return true;
        }
        return CoreDistanceSquared(point) <= Radius * Radius;
    }

    /// <summary>The point itself, unchanged, when it is inside; otherwise the nearest point of the outline.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }
        var best = Vector2.Zero;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (a, b) = Edge(i);
            var candidate = Segments.ClosestPoint(a, b, point);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return Radius > 0f ? best + Vector2.Normalize(point - best) * Radius : best;
    }

    public bool Overlaps(ShapeGeometry other)
    {
        if (!Bounds.Intersects(other.Bounds))
        {
            return false;
        }
        if (_axisBox && other._axisBox)
        {
            return true;
        }
        var reach = Radius + other.Radius;
        return CoreDistanceSquared(other) <= reach * reach;
    }

    /// <summary>
    /// First entry of the ray into the shape within <paramref name="maxDistance"/>; a ray that starts
    /// inside enters at distance 0 with the normal facing back along the ray.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        if (Contains(origin))
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        for (var i = 0; i < EdgeCount; i++)
        {
            var (a, b) = Edge(i);
            if (Radius == 0f)
            {
                TryEdge(origin, direction, a, b, Vector2.Zero, ref distance, ref normal);
                continue;
            }
            var side = b == a ? Vector2.Zero : Perpendicular(b - a) * Radius;
            if (side != Vector2.Zero)
            {
                TryEdge(origin, direction, a + side, b + side, side, ref distance, ref normal);
                TryEdge(origin, direction, a - side, b - side, -side, ref distance, ref normal);
            }
            TryCap(origin, direction, a, ref distance, ref normal);
            TryCap(origin, direction, b, ref distance, ref normal);
        }
        return distance <= maxDistance && distance < float.PositiveInfinity;
    }

    private void TryEdge(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, Vector2 outward, ref float distance, ref Vector2 normal)
    {
        if (!Segments.Ray(origin, direction, a, b, out var t) || t >= distance)
        {
            return;
        }
        distance = t;
        var n = outward == Vector2.Zero ? Perpendicular(b - a) : Vector2.Normalize(outward);
        normal = Vector2.Dot(n, direction) > 0f ? -n : n;
    }

    private void TryCap(Vector2 origin, Vector2 direction, Vector2 center, ref float distance, ref Vector2 normal)
    {
        if (!Segments.RayCircle(origin, direction, center, Radius, out var t) || t >= distance)
        {
            return;
        }
        distance = t;
        normal = Vector2.Normalize(origin + direction * t - center);
    }

    private static Vector2 Perpendicular(Vector2 v) => Vector2.Normalize(new Vector2(-v.Y, v.X));

    private float CoreDistanceSquared(Vector2 point)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (a, b) = Edge(i);
            best = MathF.Min(best, Segments.DistanceSquared(a, b, point));
        }
        return best;
    }

    // Two regions meet when their outlines meet or one holds the other whole, so one point of each
    // tested for containment plus every pair of edges covers convex and concave shapes alike.
    private float CoreDistanceSquared(ShapeGeometry other)
    {
        if ((Count >= 3 && PolygonInterior(other._points[0])) || (other.Count >= 3 && other.PolygonInterior(_points[0])))
        {
            return 0f;
        }
        var best = float.PositiveInfinity;
        for (var i = 0; i < EdgeCount && best > 0f; i++)
        {
            var (a, b) = Edge(i);
            for (var j = 0; j < other.EdgeCount && best > 0f; j++)
            {
                var (c, d) = other.Edge(j);
                best = MathF.Min(best, Segments.DistanceSquared(a, b, c, d));
            }
        }
        return best;
    }

    private bool PolygonInterior(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = Count - 1; i < Count; j = i++)
        {
            var pi = _points[i];
            var pj = _points[j];
            if ((pi.Y > p.Y) != (pj.Y > p.Y) && p.X < (pj.X - pi.X) * (p.Y - pi.Y) / (pj.Y - pi.Y) + pi.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private (Vector2 A, Vector2 B) Edge(int index) => Count switch
    {
        1 => (_points[0], _points[0]),
        2 => (_points[0], _points[1]),
        _ => (_points[index], _points[(index + 1) % Count]),
    };

    private void Finish(float radius)
    {
        Radius = radius;
        var min = _points[0];
        var max = _points[0];
        for (var i = 1; i < Count; i++)
        {
            min = Vector2.Min(min, _points[i]);
            max = Vector2.Max(max, _points[i]);
        }
        var grow = new Vector2(radius);
        Bounds = new Bounds(min - grow, max + grow);
    }
}
