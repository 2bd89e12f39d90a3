/*
 * Draws one queued text by measuring it at its final size, deriving an anchor from the alignment,
 * and drawing it about that anchor. An outline is made from offset copies of the same text laid
 * down before the main one.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.Desktop;

/// <summary>Draws text commands anchored by their alignment, with an optional outline.</summary>
internal sealed class TextPainter(RaylibFonts fonts)
{
    /// <summary>
    /// Eight directions of about equal length, the diagonals using 0.7071 for 1/√2, so the outline
    /// is equally thick all round.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public void Draw(in TextDraw draw, PassSpace space)
    {
        if (string.IsNullOrEmpty(draw.Text) || (!draw.Color.IsVisible && !draw.OutlineColor.IsVisible))
        {
            return;
        }
        var size = draw.Size * space.Unit;
        var measured = fonts.Measure(draw.Font, size, draw.Text);
        // The origin is the point of the text box that lands on the position and that rotation
        // turns about: a 120 by 30 box centred both ways gives (60, 15).
        var origin = new Vector2(
            draw.Align switch { HorizontalAlign.Center => measured.X / 2f, HorizontalAlign.Right => measured.X, _ => 0f },
            draw.VerticalAlign switch { VerticalAlign.Middle => measured.Y / 2f, VerticalAlign.Bottom => measured.Y, _ => 0f });
        var position = space.ToScreen(draw.Position);
        var rotation = -draw.Rotation;
        var outline = draw.OutlineThickness * space.Unit;
        if (outline > 0f && draw.OutlineColor.IsVisible)
        {
            var outlineColor = draw.OutlineColor.ToRaylib();
            // The copies go first so that the text drawn after them covers their inner parts.
            foreach (var direction in OutlineDirections)
            {
                fonts.Draw(draw.Font, draw.Text, position + direction * outline, origin, rotation, size, outlineColor);
            }
        }
        fonts.Draw(draw.Font, draw.Text, position, origin, rotation, size, draw.Color.ToRaylib());
    }
}
