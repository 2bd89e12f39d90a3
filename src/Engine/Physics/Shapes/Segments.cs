/*
 * Stateless point, segment and ray tests that ShapeGeometry runs on polygon edges, capsule spines
 * and circle centres. Both squared distances try the sign tests first and project only when those
 * find no contact, so a touch isn't lost to rounding in the projection. Segments may have equal
 * ends, which is how a circle's centre arrives.
 */
using System.Numerics;

namespace LastBasement.Engine.Physics.Shapes;

/// <summary>
/// Exact-as-floats segment tests. Touching counts as touching: collinear or end-to-end contact
/// gives distance 0 through the orientation signs, not through an epsilon.
/// </summary>
internal static class Segments
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestPoint(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSq = ab.LengthSquared();
        // Equal ends would make the division below 0/0, and the NaN would pass through the clamp.
        if (lengthSq == 0f)
        {
            return a;
        }
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    public static float DistanceSquared(Vector2 a, Vector2 b, Vector2 p) =>
        OnSegment(a, b, p) ? 0f : Vector2.DistanceSquared(ClosestPoint(a, b, p), p);

    public static float DistanceSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Intersect(a, b, c, d))
        {
            return 0f;
        }
        // Segments that don't meet are nearest at an end of one of them, so four end-to-segment
        // distances suffice.
        return MathF.Min(
            MathF.Min(DistanceSquared(a, b, c), DistanceSquared(a, b, d)),
            MathF.Min(DistanceSquared(c, d, a), DistanceSquared(c, d, b)));
    }

    /// <summary>Ray origin + t·direction against segment ab; the smallest t ≥ 0, or false when parallel or missed.</summary>
    public static bool Ray(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, out float t)
    {
        var edge = b - a;
        var denominator = Cross(direction, edge);
        t = 0f;
        if (denominator == 0f)
        {
            return false;
        }
        var toA = a - origin;
        // Crossing origin + t·direction = a + s·edge with one vector eliminates the other unknown.
        // From (0,0) along (1,0) to the edge (2,-1)-(2,1): t = 4/2 = 2, s = 1/2.
        t = Cross(toA, edge) / denominator;
        var s = Cross(toA, direction) / denominator;
        // On a miss t may hold a negative or off-edge value, so the result must be checked first.
        return t >= 0f && s >= 0f && s <= 1f;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which needs a unit direction. Centre 5 ahead, radius 2: b = -5, c =
    /// 21, discriminant 4, t = 3.
    /// </summary>
    public static bool RayCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius, out float t)
    {
        var m = origin - center;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        t = 0f;
        // Outside and heading away, both roots are negative.
        if (c > 0f && b > 0f)
        {
            return false;
        }
        var discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        // An origin inside the circle has a negative near root, raised to 0.
        t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    private static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Sign(Cross(b - a, c - a));
        var d2 = Sign(Cross(b - a, d - a));
        var d3 = Sign(Cross(d - c, a - c));
        var d4 = Sign(Cross(d - c, b - c));
        if (d1 * d2 < 0 && d3 * d4 < 0)
        {
            return true;
        }
        // A zero sign only puts the point on the infinite line; the box confines it to the
        // segment.
        return (d1 == 0 && WithinBox(a, b, c)) || (d2 == 0 && WithinBox(a, b, d))
            || (d3 == 0 && WithinBox(c, d, a)) || (d4 == 0 && WithinBox(c, d, b));
    }

    // Unlike Math.Sign, a NaN from a broken pose counts as 0 instead of throwing inside a step.
    private static int Sign(float value) => value > 0f ? 1 : value < 0f ? -1 : 0;

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) => Cross(b - a, p - a) == 0f && WithinBox(a, b, p);

    private static bool WithinBox(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
