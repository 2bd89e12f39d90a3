namespace LastBasement.Engine.UI;

/// <summary>The dragged pointer moved this frame. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
