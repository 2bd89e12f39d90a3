using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>Banners and MRECs of the mediation stand-in: a framed strip at their position while loaded and shown.</summary>
public sealed class AdStripView : Renderer
{
    private const float Margin = 8f;

    public AdMediationStandIn? Mediation { get; set; }

    protected override void Awake() => SortingOrder = OverlayPalette.SortingOrder;

    protected override void Submit(RenderQueue queue)
    {
        if (Mediation is null)
        {
            return;
        }
        // The stand-in sizes its views in window pixels.
        var scale = ReferenceScreen.Width / (float)Math.Max(1, AppServices.Current.WindowWidth);
        Draw(queue, Mediation.Banner, "Banner ad", scale);
        Draw(queue, Mediation.Mrec, "MREC ad", scale);
    }

    private static void Draw(RenderQueue queue, AdViewFormat format, string label, float scale)
    {
        var size = new Vector2(format.Width, format.Height) * scale;
        foreach (var view in format.Views)
        {
            if (!view.IsDrawn)
            {
                continue;
            }
            // Any position other than TopCenter goes to the bottom edge. y is the strip's centre,
            // so a strip 100 high at the top sits at 8 + 50 = 58.
            var y = view.Position == AdViewPosition.TopCenter ? Margin + size.Y / 2f : ReferenceScreen.Height - Margin - size.Y / 2f;
            var center = new Vector2(ReferenceScreen.Width / 2f, y);
            var back = view.BackgroundColor;
            // A fully transparent background would leave only the outline and label, so the
            // neutral colour fills in.
            var fill = back.A == 0 ? OverlayPalette.Neutral : OverlayPalette.Of(back);
            queue.UiShape(ShapeDraw.Rectangle(center, size, fill).WithOutline(OverlayPalette.PanelEdge, 3f));
            queue.UiText(new TextDraw(label + " (stand-in)", Font.Text, Math.Min(36f, size.Y * 0.4f), center, OverlayPalette.Ink).Centered());
        }
    }
}
