using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Widgets.DragDrop;

/// <summary>
/// A place something can be dropped on: it reports which kind of object landed on which kind of zone
/// through the page's callbacks, with this zone's slot index and main flag. It changes no data itself.
/// </summary>
public sealed class DropZone : Behaviour, IDropHandler, IPointerClickHandler
{
    public Enums.DropObject ObjectType { get; set; }

    public int PositionIndex { get; set; }

    public bool IsMain { get; set; }

    /// <summary>A loadout card was dropped on this loadout preview.</summary>
    public Action<int, bool>? CollectionToPreviewCallback { get; set; }

    /// <summary>A loadout preview was dropped on this loadout preview.</summary>
    public Action<int, bool>? PreviewSwapCallback { get; set; }

    /// <summary>A loadout preview was dropped on the loadout collection.</summary>
    public Action? PreviewToCollectionCallback { get; set; }

    /// <summary>A survivor preview was dropped on the survivor collection, or this survivor preview was clicked.</summary>
    public Action<int>? UnitPreviewClickedCallback { get; set; }

    /// <summary>A survivor card was dropped on this survivor preview.</summary>
    public Action<int>? UnitPreviewAddedCallback { get; set; }

    /// <summary>A survivor preview was dropped on this survivor preview.</summary>
    public Action<int>? UnitPreviewSwapCallback { get; set; }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.DraggedObject?.GetComponent<Draggable>() is not { } dragged)
        {
            return;
        }
        Log.Info(dragged.ObjectType + " dropped on " + ObjectType);
        switch (dragged.ObjectType, ObjectType)
        {
            case (Enums.DragObject.FormationLoadoutCard, Enums.DropObject.FormationLoadoutPreview):
                CollectionToPreviewCallback?.Invoke(PositionIndex, IsMain);
                Log.Info("Invoke Collection to Preview change callback");
                break;
            case (Enums.DragObject.FormationLoadoutPreview, Enums.DropObject.FormationLoadoutPreview):
                PreviewSwapCallback?.Invoke(PositionIndex, IsMain);
                Log.Info("Invoke Preview swap callback");
                break;
            case (Enums.DragObject.FormationLoadoutPreview, Enums.DropObject.FormationLoadoutCollection):
                PreviewToCollectionCallback?.Invoke();
                Log.Info("Invoke Loadout Preview remove callback");
                break;
            case (Enums.DragObject.FormationSurvivorCard, Enums.DropObject.FormationSurvivorPreview):
                UnitPreviewAddedCallback?.Invoke(PositionIndex);
                Log.Info("Invoke Unit Preview add callback");
                break;
            case (Enums.DragObject.FormationSurvivorPreview, Enums.DropObject.FormationSurvivorCollection):
                UnitPreviewClickedCallback?.Invoke(PositionIndex);
                Log.Info("Invoke Unit Preview remove callback");
                break;
            case (Enums.DragObject.FormationSurvivorPreview, Enums.DropObject.FormationSurvivorPreview):
                UnitPreviewSwapCallback?.Invoke(PositionIndex);
                Log.Info("Invoke Unit Preview swap callback");
                break;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (ObjectType == Enums.DropObject.FormationSurvivorPreview)
        {
            UnitPreviewClickedCallback?.Invoke(PositionIndex);
        }
    }
}
