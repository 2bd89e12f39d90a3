using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.App.Gallery;

/// <summary>A chip that follows the pointer while dragged and goes back home unless a slot takes it.</summary>
internal sealed class GalleryChip : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Transform? _home;
    private bool _taken;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _home = Transform.Parent;
        _taken = false;
        // The slot under the pointer must be the raycast hit for the drop, not the chip itself.
        SetRaycast(false);
    }

    public void OnDrag(PointerEventData eventData) => GetComponent<UiRect>()!.AnchoredPosition += eventData.AnchoredDelta;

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
        var rect = GetComponent<UiRect>()!;
        var size = rect.Size;
        Transform.SetParent(parent, keepWorldPosition: false);
        rect.Place(Alignment.MiddleCenter, Vector2.Zero, size);
    }

    private void SetRaycast(bool on)
    {
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = on;
        }
    }
}
