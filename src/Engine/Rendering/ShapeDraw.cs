using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// One vector shape. <see cref="Position"/> is the centre (a line's start); <see cref="Size"/> is the full
/// width and height (a circle uses <see cref="Radius"/>); polygon points are relative to the position,
/// in the pass's units and convex. A line is all stroke: it uses <see cref="Outline"/> and
/// <see cref="OutlineThickness"/>. A transparent fill or a zero thickness draws nothing for that part.
/// </summary>
public readonly record struct ShapeDraw
{
    public ShapeKind Kind { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    public float Radius { get; init; }

    public float CornerRadius { get; init; }

    /// <summary>Degrees, counter-clockwise as seen on screen.</summary>
    public float Rotation { get; init; }

    /// <summary>A line's end point.</summary>
    public Vector2 End { get; init; }

    /// <summary>The polygon's points; the caller keeps the array unchanged until the frame is drawn.</summary>
    public Vector2[]? Points { get; init; }

    public int PointCount { get; init; }

    public Color Fill { get; init; }

    public Color Outline { get; init; }

    public float OutlineThickness { get; init; }

    public static ShapeDraw Circle(Vector2 center, float radius, Color fill) =>
        new() { Kind = ShapeKind.Circle, Position = center, Radius = radius, Fill = fill };

    public static ShapeDraw Rectangle(Vector2 center, Vector2 size, Color fill) =>
        new() { Kind = ShapeKind.Rectangle, Position = center, Size = size, Fill = fill };

    public static ShapeDraw RoundedRectangle(Vector2 center, Vector2 size, float cornerRadius, Color fill) =>
        new() { Kind = ShapeKind.RoundedRectangle, Position = center, Size = size, CornerRadius = cornerRadius, Fill = fill };

    /// <summary>A capsule lies along the longer side of <paramref name="size"/>.</summary>
    public static ShapeDraw Capsule(Vector2 center, Vector2 size, Color fill) =>
        new() { Kind = ShapeKind.Capsule, Position = center, Size = size, Fill = fill };

    public static ShapeDraw Polygon(Vector2 center, Vector2[] points, Color fill) =>
        new() { Kind = ShapeKind.Polygon, Position = center, Points = points, PointCount = points.Length, Fill = fill };

    public static ShapeDraw Line(Vector2 start, Vector2 end, float thickness, Color color) =>
        new() { Kind = ShapeKind.Line, Position = start, End = end, Outline = color, OutlineThickness = thickness };

    public ShapeDraw WithOutline(Color color, float thickness) => this with { Outline = color, OutlineThickness = thickness };

    public ShapeDraw Faded(float fadeAmount) => this with { Fill = Fill.Faded(fadeAmount), Outline = Outline.Faded(fadeAmount) };
}
