using RectangleF = System.Drawing.RectangleF;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Pictures of the features a stage introduces, a wide lamp-lit card each: a new survivor, the loadouts,
/// the school bus, the hard mode.
/// </summary>
internal static class FeatureIcons
{
    /// <summary>The survivor the first feature card presents (the one the campaign's first stage brings).</summary>
    public const int IntroducedSurvivorModelId = 3;

    public static void Paint(Pen pen, PortraitPainter portraits, int modelId)
    {
        var w = pen.Width;
        var c = pen.Centre;
        Tiles.Rounded(pen, ArtPalette.Horizon, ArtPalette.SkyTop, 12f);
        pen.Fill(RasterShape.RoundedBox(P(w / 2f, 86f), P(w - 8f, 20f), 6f), ArtPalette.Ground.WithAlpha(160));
        pen.Glow(c + P(0, -4), 46, ArtPalette.Lamp.WithAlpha(120));
        switch (modelId % 4)
        {
            case 0:
                var s = pen.Scale;
                portraits.DrawSurvivor(pen.Canvas, IntroducedSurvivorModelId, Framing.Full, new RectangleF((w / 2f - 30f) * s, 8f * s, 60f * s, 84f * s));
                Glyphs.StarBadge(pen, c + P(-44, -22), 22, ArtPalette.Lamp);
                Glyphs.StarBadge(pen, c + P(44, -18), 16, ArtPalette.Lamp);
                break;
            case 1:
                Glyphs.Bomb(pen, c + P(-40, 6), 50);
                Glyphs.Syringe(pen, c + P(0, 2), 56);
                Glyphs.Bolt(pen, c + P(40, 4), 50, ArtPalette.Lamp);
                break;
            case 2:
                Glyphs.Bus(pen, c + P(0, 10), 100);
                break;
            default:
                Glyphs.Skull(pen, c + P(-34, 10), 40, ArtPalette.Paper);
                Glyphs.Skull(pen, c + P(34, 10), 40, ArtPalette.Paper);
                Glyphs.Skull(pen, c + P(0, -4), 52, ArtPalette.Paper);
                break;
        }
    }
}
