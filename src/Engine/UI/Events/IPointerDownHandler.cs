namespace LastBasement.Engine.UI;

/// <summary>A press began on the object. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
