/*
 * Logs a drop as "Drop Card1 on Bin"; without a dragged object the first name is left empty.
 */
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UiScript;

/// <summary>Records what is dropped on it.</summary>
public sealed class DropProbe : Behaviour, IDropHandler
{
    public List<string> Events { get; set; } = new();

    public void OnDrop(PointerEventData eventData) => Events.Add($"Drop {eventData.DraggedObject?.Name} on {SceneObject.Name}");
}
