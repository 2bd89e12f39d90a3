namespace LastBasement.Engine.UI;

/// <summary>The press moved past the drag threshold; the object becomes the dragged object. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
