using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using R3;

namespace LastBasement.Game.Shell.Widgets.DragDrop;

/// <summary>
/// A card or preview the player can pick up: while dragged it follows the pointer, and when let go it
/// snaps back to where it was; the page acts on the lift, the drop zone's report and the unlift.
/// </summary>
public sealed class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector3 _startPos;
    private IDisposable? _dragSubscription;

    public Enums.DragObject ObjectType { get; set; }

    /// <summary>An image of the object that lets the pointer through during the drag, so the zone underneath gets the drop.</summary>
    public Image? IgnoreRaycast { get; set; }

    public Action? OnObjectLiftCallback { get; set; }

    public Action? UnliftCallback { get; set; }

    /// <summary>The rectangle that moves; the object's own unless the layout sets another.</summary>
    public UiRect RectTransform
    {
        get => field ??= GetOrAddComponent<UiRect>();
        set;
    }

    /// <summary>Canvas units per pointer pixel: the canvas maps the screen height to 1080 units.</summary>
    public static float DragFactor => Canvas.ReferenceHeight / ReferenceScreen.Height;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var rect = RectTransform;
        _startPos = new Vector3(rect.AnchoredPosition, 0f);
        OnObjectLiftCallback?.Invoke();
        if (IgnoreRaycast is not null)
        {
            IgnoreRaycast.RaycastTarget = false;
        }
        _dragSubscription?.Dispose();
        _dragSubscription = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (!rect.IsDestroyed)
            {
                // Pointer pixels are y down; anchored positions are y up.
                rect.AnchoredPosition += new Vector2(eventData.Delta.X, -eventData.Delta.Y) * DragFactor;
            }
        });
    }

    /// <summary>The per-frame follow moves the object; being a drag handler is what lets a press become a drag.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        RectTransform.AnchoredPosition = new Vector2(_startPos.X, _startPos.Y);
        UnliftCallback?.Invoke();
        _dragSubscription?.Dispose();
        _dragSubscription = null;
        if (IgnoreRaycast is not null)
        {
            IgnoreRaycast.RaycastTarget = true;
        }
    }

    protected override void OnDestroy() => _dragSubscription?.Dispose();
}
