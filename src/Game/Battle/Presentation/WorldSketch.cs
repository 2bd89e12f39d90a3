using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Paints a sprite in world units (y up) over a chosen box, so battle art is drawn where it will stand; the world
/// origin becomes the sprite's pivot. Outlines are the game's bold ink.
/// </summary>
internal sealed class WorldSketch
{
    public const float PixelsPerUnit = 128f;
    private const float OutlineWidth = 0.05f;
    private readonly RasterCanvas _canvas;
    private readonly Matrix3x2 _toCanvas;
    private readonly Vector2 _min;

    public WorldSketch(Vector2 min, Vector2 max)
    {
        _min = min;
        _canvas = new RasterCanvas((int)MathF.Ceiling((max.X - min.X) * PixelsPerUnit), (int)MathF.Ceiling((max.Y - min.Y) * PixelsPerUnit));
        _toCanvas = Matrix3x2.CreateTranslation(-min.X, -max.Y) * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit);
    }

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A flat shape with the ink outline.</summary>
    public void Ink(RasterShape shape, RasterPaint fill) =>
        _canvas.Draw(shape.Transformed(_toCanvas), RasterStyle.Outlined(fill, ArtPalette.Ink, OutlineWidth));

    public void Fill(RasterShape shape, RasterPaint fill) => _canvas.Draw(shape.Transformed(_toCanvas), RasterStyle.Filled(fill));

    public void InkPolygon(Color fill, params Vector2[] points) => Ink(RasterShape.Polygon(points), fill);

    public void Line(Color color, float thickness, params Vector2[] points) => Fill(RasterShape.Line(points, thickness), color);

    /// <summary>A soft round glow, transparent at its rim.</summary>
    public void Glow(Vector2 centre, float radius, Color color) => Fill(RasterShape.Circle(centre, radius), Radial(centre, radius, color, color.WithAlpha(0)));

    public RasterPaint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        RasterPaint.Radial(Vector2.Transform(centre, _toCanvas), radius * PixelsPerUnit, inner, outer);

    public RasterPaint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        RasterPaint.Linear(Vector2.Transform(from, _toCanvas), Vector2.Transform(to, _toCanvas), start, end);

    /// <summary>Round blobs merged into one mass: every ink rim first, then every fill over them, so only the outer edge is inked.</summary>
    public void Blobs(Color fill, params (Vector2 Centre, float Radius)[] blobs)
    {
        foreach (var (centre, radius) in blobs)
        {
            Fill(RasterShape.Circle(centre, radius + OutlineWidth), ArtPalette.Ink);
        }
        foreach (var (centre, radius) in blobs)
        {
            Fill(RasterShape.Circle(centre, radius), fill);
        }
    }

    public Sprite ToSprite(string name)
    {
        var pivot = new Vector2(-_min.X * PixelsPerUnit / _canvas.Width, -_min.Y * PixelsPerUnit / _canvas.Height);
        return new Sprite(name, _canvas.ToTexture(name), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }
}
