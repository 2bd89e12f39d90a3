/*
 * Shows the presenter's current ad and turns clicks into calls on that presenter. The ad's own
 * state drives everything: while CanClose is false the overlay draws a countdown and a skip
 * button, and once it is true it draws the close button. OnPointerClick tests the same flag, so
 * Close and Skip are never both live. The overlay changes no ad state itself; it reads
 * Presenter.Current afresh at each click and each Submit, and does nothing when there is no ad.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>
/// The full-screen ad of the SDK stand-ins over the whole window: a countdown, then a close button, and "Reward
/// granted" after a rewarded ad was watched to the end. It takes every pointer event while it shows.
/// </summary>
public sealed class FullScreenAdOverlay : PointerOverlay
{
    private static readonly Vector2 ScreenCenter = new(ReferenceScreen.Width / 2f, ReferenceScreen.Height / 2f);
    /// <summary>
    /// Covers x 1650 to 1870 and y 48 to 132. The countdown circle is centred on the same spot and
    /// gives way to this button when the ad can be closed.
    /// </summary>
    private static readonly OverlayButton CloseButton = new(new Vector2(1760f, 90f), new Vector2(220f, 84f), "Close");
    private static readonly OverlayButton SkipButton = new(new Vector2(160f, 1000f), new Vector2(220f, 64f), "Skip");
    private static readonly Vector2 CardSize = new(1120f, 600f);

    public FullScreenAdPresenter? Presenter { get; set; }

    /// <summary>Where the close button sits, in reference-screen units (scripts tap it there).</summary>
    public static Vector2 CloseButtonCenter => CloseButton.Center;

    public override int PointerPriority => 1000;

    public override void OnPointerClick(in PointerEvent e)
    {
        if (Presenter?.Current is not { } ad)
        {
            return;
        }
        // The buttons are tested before the card, and a point that hits none of them is ignored. A
        // click on the close button's place during the countdown therefore does nothing.
        if (ad.CanClose && CloseButton.Contains(e.ScreenPosition))
        {
            Presenter.Close();
        }
        else if (!ad.CanClose && SkipButton.Contains(e.ScreenPosition))
        {
            Presenter.Skip();
        }
        else if (InCard(e.ScreenPosition))
        {
            Presenter.Click();
        }
    }

    protected override void Awake() => SortingOrder = OverlayPalette.SortingOrder + 10;

    /// <summary>
    /// While this is true PointerOverlay claims every point and blocks the canvases below,
    /// including for the rest of the frame in which a click closed the ad.
    /// </summary>
    protected override bool IsBlocking => Presenter is { IsShowing: true };

    protected override void Submit(RenderQueue queue)
    {
        if (Presenter?.Current is not { } ad)
        {
            return;
        }
        queue.UiShape(ShapeDraw.Rectangle(ScreenCenter, new Vector2(ReferenceScreen.Width, ReferenceScreen.Height), Color.FromHex("#120E1C")));
        queue.UiShape(ShapeDraw.RoundedRectangle(ScreenCenter, CardSize, 36f, OverlayPalette.Panel).WithOutline(OverlayPalette.PanelEdge, 5f));
        queue.UiText(new TextDraw(Title(ad.Kind), Font.Display, 84f, ScreenCenter - new Vector2(0f, 170f), OverlayPalette.PanelEdge).Centered());
        queue.UiText(new TextDraw("A simulated ad of the desktop build", Font.Text, 40f, ScreenCenter - new Vector2(0f, 60f), OverlayPalette.Ink).Centered());
        queue.UiText(new TextDraw("unit " + ad.AdUnitId, Font.Text, 32f, ScreenCenter + new Vector2(0f, 10f), OverlayPalette.Muted).Centered());
        // The reward text takes the place of the countdown. An ad that can be closed without a
        // granted reward shows neither, only the close button.
        if (ad.RewardGranted)
        {
            queue.UiText(new TextDraw("Reward granted", Font.Display, 72f, ScreenCenter + new Vector2(0f, 150f), OverlayPalette.Reward).Centered());
        }
        else if (!ad.CanClose)
        {
            // Rounded up, so 4.2 seconds left reads 5 and 0.3 still reads 1; the display does not
            // reach 0 while time remains.
            var seconds = ((int)MathF.Ceiling(ad.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
            var what = ad.Kind == FullScreenAdKind.Rewarded ? "Reward in " : "Close in ";
            queue.UiText(new TextDraw(what + seconds + " s", Font.Display, 60f, ScreenCenter + new Vector2(0f, 150f), OverlayPalette.Ink).Centered());
            queue.UiShape(ShapeDraw.Circle(CloseButton.Center, 46f, OverlayPalette.Neutral).WithOutline(OverlayPalette.Muted, 4f));
            queue.UiText(new TextDraw(seconds, Font.Display, 48f, CloseButton.Center, OverlayPalette.Ink).Centered());
            SkipButton.Submit(queue, OverlayPalette.Neutral, OverlayPalette.Muted);
        }
        if (ad.CanClose)
        {
            CloseButton.Submit(queue, OverlayPalette.Accept, OverlayPalette.Ink);
        }
    }

    /// <summary>
    /// Borrows the hit test of OverlayButton, edges included; this button is never drawn, so its
    /// label is empty.
    /// </summary>
    private static bool InCard(Vector2 point) => new OverlayButton(ScreenCenter, CardSize, "").Contains(point);

    private static string Title(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.Rewarded => "Rewarded ad",
        FullScreenAdKind.Interstitial => "Interstitial ad",
        _ => "App-open ad",
    };
}
