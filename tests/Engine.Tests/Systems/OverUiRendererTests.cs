/*
 * Steps one frame with a covered canvas and a marker renderer in the scene, then looks in the UI
 * queue for where the marker's shape landed: ahead of the canvas's image by default, after it when
 * DrawsOverUi is set.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>A renderer's UI drawing lies under the canvases, unless it draws over the UI (an ad over every screen).</summary>
public sealed class OverUiRendererTests : GameTest
{
    private static readonly Color Marker = Color.FromHex("#FF00FF");

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    public void The_renderer_submits_before_or_after_every_canvas(bool drawsOverUi, int place)
    {
        var canvas = UiBuilder.Canvas("Page");
        UiBuilder.Image(canvas.Transform, "Cover").Rect.Stretch();
        var overlay = new SceneObject("Overlay").AddComponent<UiMarkerRenderer>();
        overlay.DrawsOverUi = drawsOverUi;

        Game.Step();

        var entries = Services.Queue.UiEntries;
        // Both the cover image and the marker must be queued, otherwise first and last could be
        // the same entry and either case would pass.
        Assert.True(entries.Length >= 2);
        // A place of -1 stands for the last entry, so the test needn't know how many entries the
        // canvas adds.
        var index = place < 0 ? entries.Length - 1 : place;
        Assert.Equal(DrawKind.Shape, entries[index].Kind);
        Assert.Equal(Marker, Services.Queue.GetShape(entries[index].Index).Fill);
    }

    public sealed class UiMarkerRenderer : Renderer
    {
        protected override void Submit(RenderQueue queue) =>
            queue.UiShape(ShapeDraw.Rectangle(new Vector2(960f, 540f), new Vector2(100f, 100f), Marker));
    }
}
