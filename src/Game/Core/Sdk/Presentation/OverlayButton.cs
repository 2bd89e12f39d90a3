using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>A labelled box of the SDK overlays, in reference-screen pixels, that can tell whether a point hits it.</summary>
public readonly record struct OverlayButton(Vector2 Center, Vector2 Size, string Label)
{
    public bool Contains(Vector2 point) =>
        MathF.Abs(point.X - Center.X) <= Size.X / 2f && MathF.Abs(point.Y - Center.Y) <= Size.Y / 2f;

    public void Submit(RenderQueue queue, Color fill, Color ink)
    {
        queue.UiShape(ShapeDraw.RoundedRectangle(Center, Size, Size.Y * 0.3f, fill).WithOutline(ink, 3f));
        queue.UiText(new TextDraw(Label, Font.Display, Size.Y * 0.45f, Center, ink).Centered());
    }
}
