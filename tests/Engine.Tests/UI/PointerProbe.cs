/*
 * Records pointer events as text so that tests can compare whole sequences. Each handler passes
 * its event name to Add, which puts the object's name in front and appends the line to Log.
 */
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets to a log as "object:event".</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Can be replaced, so several probes may write to one list and keep their common order.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>Leave out the drag handlers' entries (drag events still arrive).</summary>
    public bool Quiet { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Add("down");

    public void OnPointerUp(PointerEventData eventData) => Add("up");

    public void OnPointerClick(PointerEventData eventData) => Add("click");

    public void OnPointerEnter(PointerEventData eventData) => Add("enter");

    public void OnPointerExit(PointerEventData eventData) => Add("exit");

    public void OnBeginDrag(PointerEventData eventData) => Add("begin-drag");

    public void OnDrag(PointerEventData eventData)
    {
        // Only the repeated drag entry is held back; begin-drag, end-drag and drop are logged even
        // when Quiet is set.
        if (!Quiet)
        {
            Add("drag");
        }
    }

    public void OnEndDrag(PointerEventData eventData) => Add("end-drag");

    /// <summary>
    /// With no dragged object the entry reads "drop()".
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Add($"drop({eventData.DraggedObject?.Name})");

    private void Add(string entry) => Log.Add($"{SceneObject.Name}:{entry}");
}
