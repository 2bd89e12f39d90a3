/*
 * Logs the start and end of a drag with the object's name, so a test can compare their order with
 * other events.
 */
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>Records the drag it is the source of.</summary>
public sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"BeginDrag {SceneObject.Name}");

    /// <summary>
    /// Required by IDragHandler; moves are left out so the log does not depend on their number.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"EndDrag {SceneObject.Name}");
}
