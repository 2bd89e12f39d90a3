/*
 * Submits the title panel, two lines of text and a hint to the UI part of the render queue each
 * time Submit runs; it keeps only the panel sprite between calls.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.App.Demo;

/// <summary>The title panel and the hint line, drawn in the UI pass.</summary>
internal sealed class DemoTitle : Renderer
{
    private readonly Sprite _panel = DemoArt.Panel();

    protected override void Submit(RenderQueue queue)
    {
        // Panel, title and subtitle share this x and so stay on one axis, while the hint starts at
        // a fixed x of 40.
        var center = ReferenceScreen.Width / 2f;
        queue.UiSprite(new SpriteDraw(_panel, new Vector2(center, 190f)) { Size = new Vector2(1100f, 250f) });
        queue.UiText(new TextDraw("LAST BASEMENT", Font.Display, 120f, new Vector2(center, 150f), DemoArt.LampWarm).Centered().WithOutline(DemoArt.Ink, 4f));
        queue.UiText(new TextDraw("Hold the basement → survive the night ➡", Font.Text, 40f, new Vector2(center, 250f), Color.FromHex("#E9DDF7")).Centered());
        queue.UiText(new TextDraw("Click a lamp or the button", Font.Text, 28f, new Vector2(40f, 1040f), Color.FromHex("#C9B8E6")) { VerticalAlign = VerticalAlign.Bottom });
    }
}
