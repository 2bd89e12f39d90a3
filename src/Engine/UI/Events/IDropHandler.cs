namespace LastBasement.Engine.UI;

/// <summary>A drag was released over the object; delivered before the end of the drag. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
