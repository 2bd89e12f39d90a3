/*
 * Fetches a native ad whenever it shows none and draws it as a card. LateUpdate asks AdsManager
 * and passes this view as the callback; ShowNativeAD then receives the ad, copies its content into
 * fields and sets showing, which stops further requests. ResetView clears that flag, so a later
 * LateUpdate can ask again. The scene objects are handles for registration and visibility, while
 * Submit draws from the copied fields at fixed card coordinates.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>
/// A native ad view: after each frame's updates it asks the ad service for a native ad while it shows none, then
/// draws it as a small card with its icon, headline and call to action.
/// </summary>
public sealed class QelNativeUIView : Renderer, INativeADViewCallback
{
    private static readonly Vector2 CardCenter = new(1620f, 900f);
    private static readonly Vector2 CardSize = new(520f, 200f);

    public SceneObject container = null!;
    public SceneObject imgIcon = null!;
    public SceneObject imgADChoices = null!;
    public SceneObject txtHeadline = null!;
    public SceneObject txtCallToAction = null!;
    public bool showing;

    private AdImage? _icon;
    private AdImage? _adChoices;
    private string _headline = "";
    private string _callToAction = "";

    public void ShowNativeAD(QelNativeADInfor nativeAd, Action<object, object, object, object> registerCallback)
    {
        // While an ad is showing, a second one is dropped whole: its content is not copied and its
        // registerCallback is not called.
        if (showing)
        {
            return;
        }
        showing = true;
        _icon = nativeAd.Icon;
        _adChoices = nativeAd.ADIcon;
        _headline = nativeAd.Title;
        _callToAction = nativeAd.Buttontext;
        // All four parameters are typed object, so the compiler cannot catch a swap; keep the
        // order icon, headline, ad choices, call to action.
        registerCallback(imgIcon, txtHeadline, imgADChoices, txtCallToAction);
    }

    /// <summary>
    /// The old texts and images stay in their fields, but Submit draws nothing until ShowNativeAD
    /// has replaced them.
    /// </summary>
    public void ResetView() => showing = false;

    protected override void Awake()
    {
        SortingOrder = OverlayPalette.SortingOrder;
        container = new SceneObject("Container", Transform);
        imgIcon = new SceneObject("Icon", container.Transform);
        imgADChoices = new SceneObject("AdChoices", container.Transform);
        txtHeadline = new SceneObject("Headline", container.Transform);
        txtCallToAction = new SceneObject("CallToAction", container.Transform);
    }

    protected override void Start() => container.SetActive(false);

    protected override void LateUpdate()
    {
        // The cheap switches come first, so the ad service is asked only when native ads are on
        // and no ad is showing. If the request brings no callback, showing stays false and the
        // next frame tries again.
        if (RemoteConfigData.NATIVE_AD_ON_OFF && !showing && AdsManager.Instance is { } ads && ads.IsNativeADReady())
        {
            container.SetActive(true);
            ads.ShowNativeAD(this);
        }
    }

    protected override void OnDestroy() => showing = false;

    protected override void Submit(RenderQueue queue)
    {
        // Both checks are needed: the container is activated before the ad arrives, and ResetView
        // leaves it active.
        if (!showing || !container.ActiveSelf)
        {
            return;
        }
        queue.UiShape(ShapeDraw.RoundedRectangle(CardCenter, CardSize, 24f, OverlayPalette.Panel).WithOutline(OverlayPalette.PanelEdge, 3f));
        var iconCenter = CardCenter + new Vector2(-180f, -20f);
        if (_icon is { } icon)
        {
            queue.UiShape(ShapeDraw.RoundedRectangle(iconCenter, new Vector2(icon.Width, icon.Height) * 1.6f, 12f, OverlayPalette.Of(icon.Color)));
        }
        if (_adChoices is { } choices)
        {
            // Inset 24 from the card's top right corner: the offset is (260 - 24, -100 + 24) =
            // (236, -76), as y grows downwards.
            queue.UiShape(ShapeDraw.Rectangle(CardCenter + new Vector2(CardSize.X / 2f - 24f, -CardSize.Y / 2f + 24f), new Vector2(choices.Width, choices.Height) * 1.5f, OverlayPalette.Of(choices.Color)));
        }
        queue.UiText(new TextDraw(_headline, Font.Display, 32f, CardCenter + new Vector2(60f, -40f), OverlayPalette.Ink).Centered());
        new OverlayButton(CardCenter + new Vector2(60f, 40f), new Vector2(240f, 64f), _callToAction).Submit(queue, OverlayPalette.Accept, OverlayPalette.Ink);
    }
}
