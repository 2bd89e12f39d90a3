/*
 * Builds a portrait by handing a figure-drawing callback to a shared card routine, which paints
 * the backdrop, calls back with a pixel rectangle, then trims and rims the result. The figure
 * comes from the injected painter, and a simple shape stands in when no rig can be drawn. The
 * survivor step can also be called without the card, in which case nothing trims it.
 */
using RectangleF = System.Drawing.RectangleF;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Services;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Core.Art;

/// <summary>Survivor and enemy portraits: the unit's own rig on a rounded, lamp-lit backdrop in its rarity's colours.</summary>
internal sealed class PortraitPainter
{
    private const string LobbyIdle = "idle_lobby";
    private const string FieldIdle = "idle";
    private readonly FigurePainter _figures;

    public PortraitPainter(FigurePainter figures) => _figures = figures;

    public void Survivor(RasterCanvas canvas, int modelId, int rarity, Framing framing)
    {
        var (light, deep) = ArtPalette.Rarity(rarity);
        Card(canvas, light, deep, framing, target => DrawSurvivor(canvas, modelId, framing, target));
    }

    public void Enemy(RasterCanvas canvas, int modelId, int kind, Framing framing)
    {
        var (light, deep) = ArtPalette.EnemyKind(kind);
        Card(canvas, light, deep, framing, target =>
        {
            // The skull ignores the target and sits at the canvas centre, but it is still drawn
            // inside the callback, so the card's mask and rims apply to it too.
            if (!_figures.TryDraw(canvas, "Spines/ske_enemy_" + modelId, FieldIdle, framing, target))
            {
                Glyphs.Skull(new Pen(canvas), new Pen(canvas).Centre, 30f, ArtPalette.Infected);
            }
        });
    }

    /// <summary>The survivor alone on a transparent canvas region, as other icons embed it.</summary>
    public void DrawSurvivor(RasterCanvas canvas, int modelId, Framing framing, RectangleF target)
    {
        // The lobby rig is tried first; the && runs the field rig only when that fails, and the
        // plain circle needs both to fail.
        if (!_figures.TryDraw(canvas, Constant.Textures.GetUnitUISkeleton(modelId), LobbyIdle, framing, target)
            && !_figures.TryDraw(canvas, Constant.Textures.GetUnitSkeleton(modelId), FieldIdle, framing, target))
        {
            var pen = new Pen(canvas);
            pen.Ink(RasterShape.Circle(pen.Centre, 22f), ArtPalette.Paper);
        }
    }

    private static void Card(RasterCanvas canvas, Color light, Color deep, Framing framing, Action<RectangleF> figure)
    {
        var pen = new Pen(canvas);
        var w = pen.Width;
        var frame = RasterShape.RoundedBox(pen.Centre, new(w - 3f, 97f), framing == Framing.Full ? 7f : 14f);
        pen.Fill(frame, pen.Radial(P(w / 2f, 30f), 80f, light, deep));
        pen.Glow(P(w * 0.5f, framing == Framing.Full ? 22f : 38f), 46f, ArtPalette.Lamp.WithAlpha(110));
        if (framing == Framing.Full)
        {
            pen.Fill(RasterShape.Box(P(w / 2f, 92f), new(w, 16f)), ArtPalette.Darken(deep, 0.45f));
            pen.Fill(RasterShape.Capsule(P(w / 2f, 88f), new(w * 0.55f, 6f)), ArtPalette.Ink.WithAlpha(120));
        }
        var inset = framing == Framing.Full ? 4f : 2f;
        var scale = pen.Scale;
        // The figure painter takes canvas pixels, so design units are scaled here. On a 200 by 200
        // canvas the scale is 2 and the full framing gives (8, 6, 184, 174); its bottom, at 90
        // units, falls within the floor band that starts at 84.
        var target = framing == Framing.Full
            ? new RectangleF(inset * scale, 3f * scale, (w - 2f * inset) * scale, 87f * scale)
            : new RectangleF(inset * scale, 4f * scale, (w - 2f * inset) * scale, 96f * scale);
        figure(target);
        // Must come after the figure, to cut what spills past the card, and before the strokes, so
        // that the rims lie over the figure.
        canvas.Mask(frame.Transformed(pen.Design));
        pen.Stroke(RasterShape.RoundedBox(pen.Centre, new(w - 8.5f, 91.5f), framing == Framing.Full ? 4f : 11f), light.WithAlpha(170), 1.5f);
        pen.Stroke(frame, ArtPalette.Ink, 3.5f);
    }
}
