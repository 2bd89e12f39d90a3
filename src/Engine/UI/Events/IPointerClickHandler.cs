namespace LastBasement.Engine.UI;

/// <summary>A press and release on the object without a drag in between. Found on the object under the pointer or its nearest parent that has it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
