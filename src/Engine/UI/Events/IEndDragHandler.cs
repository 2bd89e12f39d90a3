namespace LastBasement.Engine.UI;

/// <summary>The drag ended, after any drop was delivered. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
