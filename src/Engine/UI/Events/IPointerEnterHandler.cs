namespace LastBasement.Engine.UI;

/// <summary>The pointer moved over the object or one of its children. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
