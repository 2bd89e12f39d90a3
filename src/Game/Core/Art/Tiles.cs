using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>The backdrops glyphs sit on: a rounded tile or a disc, lit from above, with the ink rim.</summary>
internal static class Tiles
{
    /// <summary>The tile's outline shape, for masking what is drawn on it.</summary>
    public static RasterShape RoundedShape(Pen pen, float corner = 16f) => RasterShape.RoundedBox(pen.Centre, P(pen.Width - 4f, 96f), corner);

    /// <summary>Cuts away what spills past the tile and draws its ink rim again on top.</summary>
    public static void Trim(Pen pen, float corner = 16f)
    {
        var tile = RoundedShape(pen, corner);
        pen.Canvas.Mask(tile.Transformed(pen.Design));
        pen.Stroke(tile, ArtPalette.Ink, OutlineWidth);
    }

    public static void Rounded(Pen pen, Color light, Color deep, float corner = 16f)
    {
        var w = pen.Width;
        var tile = RoundedShape(pen, corner);
        pen.Fill(RasterShape.RoundedBox(pen.Centre + P(0f, 1.5f), P(w - 4f, 96f), corner), ArtPalette.Ink.WithAlpha(90));
        pen.Ink(tile, pen.Radial(P(w / 2f, 22f), 90f, light, deep));
        pen.Stroke(RasterShape.RoundedBox(pen.Centre, P(w - 13f, 87f), corner - 4f), ArtPalette.Lighten(light, 0.3f).WithAlpha(120), 1.5f);
    }

    public static void Disc(Pen pen, Color light, Color deep)
    {
        pen.Ink(RasterShape.Circle(pen.Centre, 46f), pen.Radial(P(pen.Width / 2f, 26f), 70f, light, deep));
        pen.Stroke(RasterShape.Circle(pen.Centre, 40f), ArtPalette.Lighten(light, 0.3f).WithAlpha(120), 1.5f);
    }
}
