using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Art;

/// <summary>Shape makers with the game's bold ink outline; polygons are listed counter-clockwise around their middle.</summary>
internal static class Shapes
{
    public static Shape Circle(float radius, string fill, float x = 0f, float y = 0f, bool outline = true) =>
        Outlined(new Shape("circle", fill) { Radius = radius, X = x, Y = y }, outline);

    public static Shape Box(float width, float height, string fill, float x = 0f, float y = 0f, float corner = 0.04f, float rotation = 0f) =>
        Outlined(new Shape("roundedBox", fill) { Width = width, Height = height, Corner = corner, X = x, Y = y, Rotation = rotation }, true);

    /// <summary>A limb segment from the joint along +x: <paramref name="length"/> between the round ends' centres.</summary>
    public static Shape Limb(float length, float thickness, string fill, float start = 0f) =>
        Outlined(new Shape("capsule", fill) { Width = length + thickness, Height = thickness, X = start + length / 2f }, true);

    public static Shape Polygon(string fill, params (float X, float Y)[] points) =>
        Outlined(new Shape("polygon", fill) { Points = points }, true);

    public static Shape Line(string fill, float thickness, params (float X, float Y)[] points) =>
        new("line", fill) { Thickness = thickness, Points = points };

    /// <summary>A flat mark without an outline (eyes, glints, flashes).</summary>
    public static Shape Plain(Shape shape) => shape with { Outline = null, OutlineWidth = 0f };

    /// <summary>Points on an arc around (cx, cy), from one angle to another in degrees, counter-clockwise when from &lt; to.</summary>
    public static IEnumerable<(float X, float Y)> Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            yield return (cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
    }

    /// <summary>A star-shaped outline around (cx, cy) through (angle in degrees, distance) spokes, in counter-clockwise order.</summary>
    public static Shape Star(string fill, float cx, float cy, params (float Degrees, float Distance)[] spokes) =>
        Polygon(fill, [.. spokes.OrderBy(s => s.Degrees).Select(s => (cx + s.Distance * MathF.Cos(s.Degrees * MathF.PI / 180f), cy + s.Distance * MathF.Sin(s.Degrees * MathF.PI / 180f)))]);

    /// <summary>A toothed wheel of eight teeth, so that its turning shows; a 45° turn brings it back to its start.</summary>
    public static Shape Gear(string fill, float outer, float inner)
    {
        var points = new (float X, float Y)[16];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.PI * 2f / points.Length;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = (r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return Polygon(fill, points);
    }

    private static Shape Outlined(Shape shape, bool outline) =>
        outline ? shape with { Outline = Tone.Ink, OutlineWidth = Tone.OutlineWidth } : shape;
}
