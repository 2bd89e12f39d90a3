/*
 * Supplies premultiplied colours for runs of canvas pixels. The factories reduce each paint to
 * sorted stops plus a geometry, and the constructor precomputes either one solid colour or a
 * lookup ramp. Row then converts each pixel centre to an offset along the gradient and reads the
 * ramp. Fields are set only during construction, so a paint can be reused across draws.
 */
using System.Numerics;

namespace LastBasement.Engine.Rendering.Raster;

/// <summary>What fills a shape: one colour, or a linear or radial gradient in canvas pixels.</summary>
public sealed class RasterPaint
{
    private const int RampSize = 256;
    private readonly GradientStop[] _stops;
    private readonly Vector4[] _ramp;
    private readonly Vector2 _from;
    /// <summary>
    /// The gradient direction divided by its squared length, so a dot product gives the offset
    /// directly. From (0, 0) to (10, 0) this is (0.1, 0), and a pixel centre at x 4.5 gets 0.45.
    /// </summary>
    private readonly Vector2 _axis;
    private readonly float _radius;
    private readonly bool _radial;

    private RasterPaint(GradientStop[] stops, Vector2 from, Vector2 axis, float radius, bool radial)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        }
        // Sorts into a new array, leaving the caller's alone. The sort is stable, so stops sharing
        // an offset keep their given order and form a hard colour step.
        _stops = stops.OrderBy(s => s.Offset).ToArray();
        _from = from;
        _axis = axis;
        _radius = radius;
        _radial = radial;
        IsSolid = stops.Length == 1;
        Solid = Premultiply(_stops[0].Color);
        // Must come after the stops are stored, because building the ramp reads them.
        _ramp = IsSolid ? [] : BuildRamp();
    }

    public bool IsSolid { get; }

    /// <summary>The premultiplied colour of a one-colour paint (the first stop of a gradient).</summary>
    internal Vector4 Solid { get; }

    public static implicit operator RasterPaint(Color color) => Of(color);

    public static RasterPaint Of(Color color) => new([new GradientStop(0f, color)], default, default, 0f, false);

    /// <summary>From <paramref name="from"/> (offset 0) to <paramref name="to"/> (offset 1), clamped beyond.</summary>
    public static RasterPaint Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
    {
        var axis = to - from;
        var lengthSquared = axis.LengthSquared();
        // Coinciding end points give a zero axis, so every pixel takes the colour at offset 0 and
        // nothing is divided by zero.
        return new RasterPaint(stops, from, lengthSquared > 0f ? axis / lengthSquared : Vector2.Zero, 0f, false);
    }

    public static RasterPaint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        Linear(from, to, new GradientStop(0f, start), new GradientStop(1f, end));

    /// <summary>Offset 0 at <paramref name="center"/>, 1 at <paramref name="radius"/> and beyond.</summary>
    public static RasterPaint Radial(Vector2 center, float radius, params GradientStop[] stops) =>
        new(stops, center, default, MathF.Max(radius, 1e-4f), true);

    public static RasterPaint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer));

    /// <summary>The premultiplied colours of a run of pixel centres on one row, from pixel <paramref name="x"/>.</summary>
    internal void Row(int x, int y, Span<Vector4> into)
    {
        if (IsSolid)
        {
            into.Fill(Solid);
            return;
        }
        var point = new Vector2(x + 0.5f, y + 0.5f);
        const float last = RampSize - 1;
        if (_radial)
        {
            var dy = (point.Y - _from.Y) / _radius;
            var dx = (point.X - _from.X) / _radius;
            var step = 1f / _radius;
            for (var i = 0; i < into.Length; i++, dx += step)
            {
                // Capping the distance at 1 keeps the index within 0..255, and 0.5 rounds to the
                // nearest entry: distance 0.5 gives 127.5 + 0.5 = 128.
                into[i] = _ramp[(int)(MathF.Min(MathF.Sqrt(dx * dx + dy * dy), 1f) * last + 0.5f)];
            }
            return;
        }
        var t = Vector2.Dot(point - _from, _axis);
        // One pixel to the right changes the dot product by exactly the axis's x part, so adding
        // it replaces a dot product per pixel.
        for (var i = 0; i < into.Length; i++, t += _axis.X)
        {
            into[i] = _ramp[(int)(Math.Clamp(t, 0f, 1f) * last + 0.5f)];
        }
    }

    internal static Vector4 Premultiply(Color color)
    {
        var a = color.A / 255f;
        return new Vector4(color.R / 255f * a, color.G / 255f * a, color.B / 255f * a, a);
    }

    /// <summary>The gradient sampled once into a table, so painting a pixel is one lookup.</summary>
    private Vector4[] BuildRamp()
    {
        var ramp = new Vector4[RampSize];
        for (var i = 0; i < RampSize; i++)
        {
            // Blends the stops in straight alpha and premultiplies afterwards, once per ramp
            // entry.
            ramp[i] = Premultiply(ColorAt(i / (RampSize - 1f)));
        }
        return ramp;
    }

    /// <summary>
    /// Offsets outside the stops take the nearest end colour. Between stops at 0.2 and 0.6, t 0.3
    /// blends a quarter of the way.
    /// </summary>
    private Color ColorAt(float t)
    {
        if (t <= _stops[0].Offset)
        {
            return _stops[0].Color;
        }
        for (var i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].Offset)
            {
                var a = _stops[i - 1];
                var b = _stops[i];
                var span = b.Offset - a.Offset;
                return Color.Lerp(a.Color, b.Color, span > 0f ? (t - a.Offset) / span : 1f);
            }
        }
        return _stops[^1].Color;
    }
}
