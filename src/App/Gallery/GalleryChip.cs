using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.App.Gallery;

/// <summary>A chip that follows the pointer while dragged and goes back home unless a slot takes it.</summary>
internal sealed class GalleryChip : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Transform? _home;
    private bool _taken;

    /// <summary>A full-screen rect drawn above the slots, that the chip rides on while dragged.</summary>
    public Transform? DragLayer { get; set; }

    private UiRect Rect => GetComponent<UiRect>()!;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _home = Transform.Parent;
        _taken = false;
        if (DragLayer is not null)
        {
            var screen = Rect.ScreenRect;
            var size = Rect.Size;
            Transform.SetParent(DragLayer, keepWorldPosition: false);
            Rect.Place(Alignment.UpperLeft, new Vector2(screen.X, -screen.Y), size);
        }
        // The slot under the pointer must be the raycast hit for the drop, not the chip itself.
        SetRaycast(false);
    }

    public void OnDrag(PointerEventData eventData) => Rect.AnchoredPosition += eventData.AnchoredDelta;

    public void OnEndDrag(PointerEventData eventData)
    {
        SetRaycast(true);
        if (!_taken && _home is not null)
        {
            SettleIn(_home);
        }
    }

    /// <summary>Moves the chip to the middle of <paramref name="parent"/>.</summary>
    public void SettleIn(Transform parent)
    {
        _taken = true;
        var size = Rect.Size;
        Transform.SetParent(parent, keepWorldPosition: false);
        Rect.Place(Alignment.MiddleCenter, Vector2.Zero, size);
    }

    private void SetRaycast(bool on)
    {
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = on;
        }
    }
}
