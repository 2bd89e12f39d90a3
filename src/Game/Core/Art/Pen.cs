using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Draws on a canvas in design units: 100 units to the canvas height, x from the left edge, y down. Glyphs are
/// designed once, in a frame of ±50 units, and placed with <see cref="At"/>; outlines keep one width in canvas
/// design units however small a glyph is placed, so every icon shares the same bold line.
/// </summary>
internal sealed class Pen
{
    public const float OutlineWidth = 3.5f;
    private readonly float _rootScale;

    public Pen(RasterCanvas canvas)
        : this(canvas, Matrix3x2.CreateScale(canvas.Height / 100f), canvas.Height / 100f, canvas.Height / 100f)
    {
    }

    private Pen(RasterCanvas canvas, Matrix3x2 design, float scale, float rootScale)
    {
        Canvas = canvas;
        Design = design;
        Scale = scale;
        _rootScale = rootScale;
    }

    public RasterCanvas Canvas { get; }

    /// <summary>Canvas pixels per unit of this pen.</summary>
    public float Scale { get; }

    public Matrix3x2 Design { get; }

    /// <summary>The canvas width in the canvas's design units.</summary>
    public float Width => Canvas.Width / _rootScale;

    public Vector2 Centre => new(Width / 2f, 50f);

    /// <summary>A pen whose ±50-unit frame is <paramref name="size"/> units wide at <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    public Pen At(Vector2 centre, float size, float degrees = 0f)
    {
        var local = Matrix3x2.CreateScale(size / 100f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        return new Pen(Canvas, local * Design, Scale * size / 100f, _rootScale);
    }

    public void Fill(RasterShape shape, RasterPaint paint) => Canvas.Draw(shape.Transformed(Design), RasterStyle.Filled(paint));

    /// <summary>A flat cartoon shape: filled, with the bold ink outline.</summary>
    public void Ink(RasterShape shape, RasterPaint fill, float width = OutlineWidth) =>
        Canvas.Draw(shape.Transformed(Design), RasterStyle.Outlined(fill, ArtPalette.Ink, Local(width)));

    public void Stroke(RasterShape shape, Color color, float width) =>
        Canvas.Draw(shape.Transformed(Design), RasterStyle.OutlineOnly(color, Local(width)));

    /// <summary>A polyline <paramref name="thickness"/> canvas design units wide.</summary>
    public void Line(Color color, float thickness, params Vector2[] points) =>
        Canvas.Draw(RasterShape.Line(points, Local(thickness)).Transformed(Design), RasterStyle.Filled(color));

    /// <summary>A polyline with an ink edge: a wider ink line under the coloured one.</summary>
    public void InkLine(Color color, float thickness, params Vector2[] points)
    {
        Line(ArtPalette.Ink, thickness + 2f * OutlineWidth, points);
        Line(color, thickness, points);
    }

    public RasterPaint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        RasterPaint.Linear(Vector2.Transform(from, Design), Vector2.Transform(to, Design), start, end);

    public RasterPaint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        RasterPaint.Radial(Vector2.Transform(centre, Design), radius * Scale, inner, outer);

    /// <summary>A soft round glow, transparent at its rim.</summary>
    public void Glow(Vector2 centre, float radius, Color color) =>
        Fill(RasterShape.Circle(centre, radius), Radial(centre, radius, color, color.WithAlpha(0)));

    public static Vector2 P(float x, float y) => new(x, y);

    public static RasterShape Poly(params Vector2[] points) => RasterShape.Polygon(points);

    /// <summary>A star of <paramref name="points"/> tips: concave, filled by winding.</summary>
    public static RasterShape Star(Vector2 centre, float outer, float inner, int points, float degrees = -90f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (degrees + 180f * i / points) * MathF.PI / 180f;
            corners[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return RasterShape.Polygon(corners);
    }

    private float Local(float width) => width * _rootScale / Scale;
}
