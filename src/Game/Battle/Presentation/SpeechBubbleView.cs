using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Draws the speech bubble on the same object while it shows: a paper bubble with an ink rim and a tail pointing
/// down at the speaker, at least the bubble's own size and wide enough for its line, fading with it.
/// </summary>
public sealed class SpeechBubbleView : Renderer
{
    private const float FontSize = 0.3f;
    private const float Rim = 0.05f;
    private static readonly Vector2 Padding = new(0.5f, 0.35f);
    private static readonly Vector2[] Tail = [new(-0.3f, 0.05f), new(0.05f, 0.05f), new(-0.45f, -0.35f)];
    private readonly Vector2[] _tail = new Vector2[Tail.Length];
    private UnitDialogueBox? _box;

    protected override void Submit(RenderQueue queue)
    {
        var box = _box ??= GetComponent<UnitDialogueBox>();
        if (box is not { ImageShown: true } || box.Text.Length == 0)
        {
            return;
        }
        var position = Transform.Position;
        var size = Vector2.Max(box.ImageSize, Services.TextMeasurer.Measure(Font.Text, FontSize, box.Text) + Padding);
        var centre = new Vector2(position.X, position.Y + size.Y / 2f);
        var paper = Tinted(ArtPalette.Paper, box.ImageColor);
        var ink = Tinted(ArtPalette.Ink, box.ImageColor);
        for (var i = 0; i < Tail.Length; i++)
        {
            _tail[i] = Tail[i] + new Vector2(0f, -size.Y / 2f);
        }
        queue.Shape(ShapeDraw.Polygon(centre, _tail, paper).WithOutline(ink, Rim), SortingLayer, SortingOrder);
        queue.Shape(ShapeDraw.RoundedRectangle(centre, size, 0.2f, paper).WithOutline(ink, Rim), SortingLayer, SortingOrder);
        queue.Text(new TextDraw(box.Text, Font.Text, FontSize, centre, Tinted(ArtPalette.Ink, box.TextColor)).Centered(), SortingLayer, SortingOrder);
    }

    /// <summary>The art colour under the bubble's tint (white keeps it, the alpha fades it).</summary>
    private static Color Tinted(Color color, Vector4 tint) =>
        Color.FromFloats(color.R / 255f * tint.X, color.G / 255f * tint.Y, color.B / 255f * tint.Z, color.A / 255f * tint.W);
}
