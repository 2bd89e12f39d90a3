/*
 * Collects shapes in a list, then rasterises them on the CPU into a single pixel buffer that
 * becomes a texture. Pieces are painted in the order they were added, so later ones cover earlier
 * ones. Rotate turns only the pieces already added, so it belongs after the last shape and before
 * Paint. Paint blends into the buffer without clearing it.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// Paints flat icons into a pixel buffer from convex polygons and circles, with a shared dark outline
/// drawn under every piece first and soft one-pixel edges.
/// </summary>
internal sealed class IconCanvas(int size)
{
    private readonly Color[] _pixels = new Color[size * size];
    /// <summary>
    /// Null Points marks a circle, which uses Center and Radius; a polygon ignores both.
    /// </summary>
    private readonly List<(Vector2[]? Points, Vector2 Center, float Radius, Color Fill)> _pieces = [];

    public IconCanvas Polygon(Color fill, params Vector2[] points)
    {
        _pieces.Add((points, default, 0f, fill));
        return this;
    }

    public IconCanvas Circle(Vector2 center, float radius, Color fill)
    {
        _pieces.Add((null, center, radius, fill));
        return this;
    }

    /// <summary>Every piece turned by <paramref name="degrees"/> about the canvas centre (y down, so positive turns clockwise).</summary>
    public IconCanvas Rotate(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var middle = new Vector2(size / 2f);
        Vector2 Turn(Vector2 p)
        {
            var d = p - middle;
            return middle + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            // Turn builds a new array, so the caller's points stay unchanged; a circle keeps its
            // null Points.
            _pieces[i] = (piece.Points?.Select(Turn).ToArray(), Turn(piece.Center), piece.Radius, piece.Fill);
        }
        return this;
    }

    public Texture Paint(string name, Color outline, float outlineWidth)
    {
        // Outlines for all pieces go down before any fill, so no outline cuts across a
        // neighbouring piece.
        foreach (var piece in _pieces)
        {
            Cover(piece.Points, piece.Center, piece.Radius, outlineWidth, outline);
        }
        foreach (var piece in _pieces)
        {
            Cover(piece.Points, piece.Center, piece.Radius, 0f, piece.Fill);
        }
        return Texture.FromPixels(name, size, size, _pixels);
    }

    private void Cover(Vector2[]? points, Vector2 center, float radius, float grow, Color fill)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = (points is null ? Vector2.Distance(p, center) - radius : PolygonDistance(points, p)) - grow;
                // Distance is negative inside, so coverage is 1 from half a pixel inside, 0.5 on
                // the edge and 0 from half a pixel outside. Grow moves that edge outwards: a
                // radius of 4.5 grown by 3 reaches 7.5.
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                if (coverage > 0f)
                {
                    ref var pixel = ref _pixels[y * size + x];
                    pixel = Over(pixel, fill.MultiplyAlpha(coverage));
                }
            }
        }
    }

    // For a convex polygon the largest signed distance to an edge line is the distance inside and close outside.
    private static float PolygonDistance(Vector2[] points, Vector2 p)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The sign of the doubled area tells the winding, so normals point outwards whichever way
        // the points run. Neighbouring points must differ, as a zero-length edge has no normal.
        var sign = area >= 0f ? 1f : -1f;
        var distance = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var edge = points[(i + 1) % points.Length] - a;
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * sign;
            distance = MathF.Max(distance, Vector2.Dot(p - a, normal));
        }
        return distance;
    }

    private static Color Over(Color under, Color over)
    {
        // An opaque colour gives keep 0 and replaces the pixel; at alpha 51, four fifths of what
        // lies under remains.
        var a = over.A / 255f;
        var keep = 1f - a;
        return new Color(
            (byte)(over.R * a + under.R * keep),
            (byte)(over.G * a + under.G * keep),
            (byte)(over.B * a + under.B * keep),
            (byte)Math.Min(255f, over.A + under.A * keep));
    }
}
