using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.App.Gallery;

/// <summary>A slot that takes the chip dropped on it.</summary>
internal sealed class GallerySlot : Behaviour, IDropHandler
{
    public void OnDrop(PointerEventData eventData) => eventData.DraggedObject?.GetComponent<GalleryChip>()?.SettleIn(Transform);
}
