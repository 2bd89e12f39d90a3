using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Services.Sdk.Store;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>
/// The store's own payment sheet while a purchase waits for its answer, and for a moment after a cancel or a
/// failure: a dim backdrop that takes every pointer event and a card naming the product, its price and the answer.
/// </summary>
public sealed class StoreSheet : PointerOverlay
{
    public const string Title = "Store (simulated)";
    public const string Waiting = "Waiting for the store…";

    private static readonly Vector2 ScreenCenter = new(ReferenceScreen.Width / 2f, ReferenceScreen.Height / 2f);

    private StoreRequest? _shownRequest;

    public StoreStandIn? Store { get; set; }

    public override int PointerPriority => 880;

    public override void OnPointerClick(in PointerEvent e)
    {
    }

    protected override void Awake() => SortingOrder = OverlayPalette.SortingOrder + 3;

    protected override bool IsBlocking => Store is { IsPurchasing: true } || Store?.ShownFailure is not null;

    protected override void Submit(RenderQueue queue)
    {
        if (Store is null || !IsBlocking)
        {
            return;
        }
        _shownRequest = Store.Current ?? _shownRequest;
        var answer = Store.Current is not null ? Waiting : Store.ShownFailure?.Message ?? "";
        queue.UiShape(ShapeDraw.Rectangle(ScreenCenter, new Vector2(ReferenceScreen.Width, ReferenceScreen.Height), OverlayPalette.Dim));
        queue.UiShape(ShapeDraw.RoundedRectangle(ScreenCenter, new Vector2(900f, 520f), 32f, OverlayPalette.Panel).WithOutline(OverlayPalette.PanelEdge, 4f));
        queue.UiText(new TextDraw(Title, Font.Display, 64f, ScreenCenter - new Vector2(0f, 170f), OverlayPalette.PanelEdge).Centered());
        queue.UiText(new TextDraw(_shownRequest?.DisplayName ?? "", Font.Text, 44f, ScreenCenter - new Vector2(0f, 50f), OverlayPalette.Ink).Centered());
        queue.UiText(new TextDraw(_shownRequest?.PriceLabel ?? "", Font.Display, 56f, ScreenCenter + new Vector2(0f, 30f), OverlayPalette.Reward).Centered());
        queue.UiText(new TextDraw(answer, Font.Text, 38f, ScreenCenter + new Vector2(0f, 140f), OverlayPalette.Muted).Centered());
    }
}
