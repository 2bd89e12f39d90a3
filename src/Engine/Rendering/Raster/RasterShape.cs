using System.Numerics;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>
/// One shape in its own space, placed on the canvas by <see cref="Transform"/> (shape space to canvas pixels, y down).
/// Circles, rounded boxes and capsules keep their outline inside their size; paths (polygons, concave or holed) and
/// lines have it straddle their edges.
/// </summary>
public readonly record struct RasterShape
{
    private RasterShape(RasterShapeKind kind) => Kind = kind;

    public RasterShapeKind Kind { get; }

    public Vector2 Center { get; private init; }

    public float Radius { get; private init; }

    /// <summary>Full width and height of a rounded box or a capsule (its round ends on the longer side).</summary>
    public Vector2 Size { get; private init; }

    public float CornerRadius { get; private init; }

    /// <summary>The closed contours of a path, or the single open polyline of a line.</summary>
    public IReadOnlyList<Vector2[]> Contours { get; private init; } = [];

    public FillRule Rule { get; private init; }

    /// <summary>A line's stroke width.</summary>
    public float Thickness { get; private init; }

    public Matrix3x2 Transform { get; private init; } = Matrix3x2.Identity;

    public static RasterShape Circle(Vector2 center, float radius) =>
        new(RasterShapeKind.Circle) { Center = center, Radius = radius };

    public static RasterShape RoundedBox(Vector2 center, Vector2 size, float cornerRadius) =>
        new(RasterShapeKind.RoundedBox) { Center = center, Size = size, CornerRadius = cornerRadius };

    public static RasterShape Box(Vector2 center, Vector2 size) => RoundedBox(center, size, 0f);

    public static RasterShape Capsule(Vector2 center, Vector2 size) =>
        new(RasterShapeKind.Capsule) { Center = center, Size = size };

    public static RasterShape Polygon(ReadOnlySpan<Vector2> points, FillRule rule = FillRule.NonZero) =>
        Path([points.ToArray()], rule);

    /// <summary>Several closed contours filled together: holes by <see cref="FillRule.EvenOdd"/> or by opposite winding.</summary>
    public static RasterShape Path(IReadOnlyList<Vector2[]> contours, FillRule rule = FillRule.NonZero) =>
        new(RasterShapeKind.Path) { Contours = contours, Rule = rule };

    /// <summary>An open polyline stroked at <paramref name="thickness"/>, square at its ends and round at its bends.</summary>
    public static RasterShape Line(ReadOnlySpan<Vector2> points, float thickness) =>
        new(RasterShapeKind.Line) { Contours = [points.ToArray()], Thickness = thickness };

    /// <summary>The same shape with <paramref name="transform"/> applied after its current one.</summary>
    public RasterShape Transformed(Matrix3x2 transform) => this with { Transform = Transform * transform };

    public RasterShape Rotated(float degrees, Vector2 pivot) =>
        Transformed(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot));
}
