namespace LastBasement.Engine.UI;

/// <summary>The pointer left the object and its children. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
