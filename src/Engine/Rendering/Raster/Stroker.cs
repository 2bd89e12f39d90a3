using System.Numerics;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>
/// Strokes polylines in canvas pixels as a union of one quad per segment and a disc per joint, each wound the same
/// way so a non-zero fill merges them without seams.
/// </summary>
internal static class Stroker
{
    public static void Add(ContourSet into, ReadOnlySpan<Vector2> points, float width, bool closed)
    {
        var half = width / 2f;
        if (half <= 0f || points.Length < 2)
        {
            return;
        }
        var segments = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var along = b - a;
            var length = along.Length();
            if (length < 1e-6f)
            {
                continue;
            }
            var normal = new Vector2(-along.Y, along.X) / length * half;
            into.Begin();
            into.Add(a + normal);
            into.Add(b + normal);
            into.Add(b - normal);
            into.Add(a - normal);
            into.OrientLast();
        }
        var firstJoint = closed ? 0 : 1;
        var lastJoint = closed ? points.Length : points.Length - 1;
        for (var i = firstJoint; i < lastJoint; i++)
        {
            ShapeFlattener.AddDisc(into, points[i], half);
            into.OrientLast();
        }
    }
}
