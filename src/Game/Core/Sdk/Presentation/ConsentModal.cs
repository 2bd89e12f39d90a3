using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Services.Sdk.Consent;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>The consent form of the stand-in, while one is required: a modal with accept and decline.</summary>
public sealed class ConsentModal : PointerOverlay
{
    private static readonly Vector2 ScreenCenter = new(ReferenceScreen.Width / 2f, ReferenceScreen.Height / 2f);
    /// <summary>
    /// The two centres are 380 apart and each box is 320 wide, which leaves a gap of 60, so no
    /// point hits both.
    /// </summary>
    private static readonly OverlayButton AcceptButton = new(ScreenCenter + new Vector2(190f, 170f), new Vector2(320f, 96f), "Accept");
    private static readonly OverlayButton DeclineButton = new(ScreenCenter + new Vector2(-190f, 170f), new Vector2(320f, 96f), "Decline");

    public ConsentStandIn? Consent { get; set; }

    public override int PointerPriority => 900;

    /// <summary>
    /// A click outside both buttons gives no answer, so tapping the backdrop cannot dismiss the
    /// form.
    /// </summary>
    public override void OnPointerClick(in PointerEvent e)
    {
        if (Consent is null)
        {
            return;
        }
        if (AcceptButton.Contains(e.ScreenPosition))
        {
            Consent.Accept();
        }
        else if (DeclineButton.Contains(e.ScreenPosition))
        {
            Consent.Decline();
        }
    }

    /// <summary>
    /// Between the store sheet (+3) and the full-screen ad (+10), the same ranking as the pointer
    /// priorities 880, 900 and 1000. Keep the two in step, so that the overlay drawn on top is also
    /// the one ranked first for clicks.
    /// </summary>
    protected override void Awake() => SortingOrder = OverlayPalette.SortingOrder + 5;

    protected override bool IsBlocking => Consent is { IsFormShowing: true };

    protected override void Submit(RenderQueue queue)
    {
        if (Consent is not { IsFormShowing: true })
        {
            return;
        }
        queue.UiShape(ShapeDraw.Rectangle(ScreenCenter, new Vector2(ReferenceScreen.Width, ReferenceScreen.Height), OverlayPalette.Dim));
        queue.UiShape(ShapeDraw.RoundedRectangle(ScreenCenter, new Vector2(900f, 560f), 32f, OverlayPalette.Panel).WithOutline(OverlayPalette.PanelEdge, 4f));
        queue.UiText(new TextDraw("Your privacy", Font.Display, 72f, ScreenCenter - new Vector2(0f, 180f), OverlayPalette.PanelEdge).Centered());
        queue.UiText(new TextDraw("May our ad partners use your data", Font.Text, 38f, ScreenCenter - new Vector2(0f, 60f), OverlayPalette.Ink).Centered());
        queue.UiText(new TextDraw("to show you personalised ads?", Font.Text, 38f, ScreenCenter, OverlayPalette.Ink).Centered());
        AcceptButton.Submit(queue, OverlayPalette.Accept, OverlayPalette.Ink);
        DeclineButton.Submit(queue, OverlayPalette.Decline, OverlayPalette.Ink);
    }
}
