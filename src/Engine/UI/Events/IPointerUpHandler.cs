namespace LastBasement.Engine.UI;

/// <summary>The press that began on the object ended, wherever the pointer is. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
