namespace LastBasement.Engine.UI;

/// <summary>The wheel turned over the object. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
