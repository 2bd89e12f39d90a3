using System.Numerics;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>Turns shapes into canvas-space contours with curves split finely enough for their size on the canvas.</summary>
internal static class ShapeFlattener
{
    private const float Tolerance = 0.1f;

    /// <summary>The length one shape unit has on the canvas (the geometric mean of the transform's axes).</summary>
    public static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>The outline of a circle, rounded box or capsule, shrunk by <paramref name="inset"/> shape units.</summary>
    public static void AddRound(ContourSet into, in RasterShape shape, float inset)
    {
        var m = shape.Transform;
        var scale = MathF.Max(ScaleOf(m), MaxAxis(m));
        if (shape.Kind == RasterShapeKind.Circle)
        {
            var radius = shape.Radius - inset;
            if (radius <= 0f)
            {
                return;
            }
            into.Begin();
            var segments = SegmentsFor(radius * scale, MathF.Tau);
            var reach = radius * AreaKeeping(segments);
            for (var i = 0; i < segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                into.Add(Vector2.Transform(shape.Center + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), m));
            }
            return;
        }
        var size = shape.Size - new Vector2(2f * inset);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var corner = shape.Kind == RasterShapeKind.Capsule
            ? MathF.Min(size.X, size.Y) / 2f
            : Math.Clamp(shape.CornerRadius - inset, 0f, MathF.Min(size.X, size.Y) / 2f);
        AddRoundedRect(into, shape.Center, size / 2f, corner, m, scale);
    }

    /// <summary>A circle already in canvas pixels, as one counter-clockwise contour.</summary>
    public static void AddDisc(ContourSet into, Vector2 center, float radius)
    {
        into.Begin();
        var segments = SegmentsFor(radius, MathF.Tau);
        var reach = radius * AreaKeeping(segments);
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            into.Add(center + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    private static void AddRoundedRect(ContourSet into, Vector2 center, Vector2 half, float corner, Matrix3x2 m, float scale)
    {
        into.Begin();
        if (corner * scale < 0.05f)
        {
            into.Add(Vector2.Transform(center + new Vector2(-half.X, -half.Y), m));
            into.Add(Vector2.Transform(center + new Vector2(half.X, -half.Y), m));
            into.Add(Vector2.Transform(center + new Vector2(half.X, half.Y), m));
            into.Add(Vector2.Transform(center + new Vector2(-half.X, half.Y), m));
            return;
        }
        var segments = SegmentsFor(corner * scale, MathF.PI / 2f);
        var inner = half - new Vector2(corner);
        ReadOnlySpan<Vector2> corners = [new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y), new(inner.X, -inner.Y)];
        for (var c = 0; c < 4; c++)
        {
            var start = c * MathF.PI / 2f;
            for (var i = 0; i <= segments; i++)
            {
                var angle = start + MathF.PI / 2f * i / segments;
                into.Add(Vector2.Transform(center + corners[c] + corner * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), m));
            }
        }
    }

    /// <summary>How far out to put a polygon's corners so it covers the area of the circle it stands for.</summary>
    private static float AreaKeeping(int segments)
    {
        var step = MathF.Tau / segments;
        return MathF.Sqrt(step / MathF.Sin(step));
    }

    private static float MaxAxis(Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>Enough chords that none strays more than the tolerance from the true arc.</summary>
    private static int SegmentsFor(float pixelRadius, float sweep)
    {
        if (pixelRadius <= Tolerance)
        {
            return Math.Max(2, (int)MathF.Ceiling(sweep / (MathF.PI / 2f)));
        }
        var step = 2f * MathF.Acos(1f - Tolerance / pixelRadius);
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 2, 512);
    }
}
