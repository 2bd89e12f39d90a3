/*
 * Shows one loadout slot and reports its drags and drops. MainId and SubId decide what is visible,
 * with -1 as empty, while the remaining bindings fill pictures and texts. Drops go from the zones
 * to OnLoadoutChanged or OnLoadoutSwaped on the view state, and lifts go to OnLoadoutLiftUp. The
 * presenter assigns those callbacks and answers by changing the state, which updates this view
 * through its bindings. The ghost must be assigned before initialization.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>
/// A loadout slot: the main half always takes a drop (an empty slot takes a main), the sub half only once there is a
/// main. A filled half drags out as a ghost; the result text is tinted by whether a sub shapes it.
/// </summary>
public sealed class LoadoutPreviewView : AppView<LoadoutPreviewViewState>
{
    /// <summary>
    /// Dark tints chosen for the paper slip behind the result; the first is a green for a sub's
    /// result, the second a brown for the main's own.
    /// </summary>
    public static readonly Color ResultWithSub = Color.FromFloats(0.114f, 0.415f, 0.345f, 1f);
    public static readonly Color ResultWithoutSub = Color.FromFloats(0.455f, 0.385f, 0.27f, 1f);

    public Image mainLoadoutImage = null!;
    public Image subLoadoutImage = null!;
    public Text loadoutName = null!;
    public Text cost = null!;
    public Text prepareTime = null!;
    public Text mechanic = null!;
    public Text result = null!;
    public SceneObject activeContainer = null!;
    public SceneObject inactiveContainer = null!;
    public SceneObject emptySubBack = null!;
    public Draggable mainDrag = null!;
    public Draggable subDrag = null!;
    public DropZone mainDropZone = null!;
    public DropZone subDropZone = null!;

    /// <summary>The filled halves' pictures take drops too: they lie over their zones.</summary>
    public DropZone mainImageDropZone = null!;
    public DropZone subImageDropZone = null!;
    public DragGhost ghost = null!;

    protected override Task Initialize(LoadoutPreviewViewState viewState)
    {
        this.BindEveryFrame(viewState.MainLoadoutResourceKey, key => Load(mainLoadoutImage, key));
        this.BindEveryFrame(viewState.SubLoadoutResourceKey, key => Load(subLoadoutImage, key));
        this.BindEveryFrame(viewState.Name, value => loadoutName.Value = value ?? "");
        this.BindEveryFrame(viewState.Cost, value => cost.Value = NumberText.Of(value));
        this.BindEveryFrame(viewState.PrepareTime, value => prepareTime.Value = RichTextColors.Format("{0}s", NumberText.Of(value)));
        this.BindEveryFrame(viewState.Mechanic, value => mechanic.Value = value ?? "");
        this.BindEveryFrame(viewState.Result, value => result.Value = value ?? "");
        // Without a main, the sub zone is hidden as well, so a sub cannot be dropped into an empty
        // slot. The main zone is left alone and keeps taking drops.
        this.BindEveryFrame(viewState.MainId, id =>
        {
            var empty = id == -1;
            GO.SetActive(subDropZone.SceneObject, !empty);
            GO.SetActive(activeContainer, !empty);
            GO.SetActive(inactiveContainer, empty);
        });
        // Hiding the sub picture also hides the Draggable and DropZone on the same object, so an
        // empty half cannot be lifted and its drops reach the zone beneath.
        this.BindEveryFrame(viewState.SubId, id =>
        {
            var empty = id == -1;
            GO.SetActive(subLoadoutImage.SceneObject, !empty);
            GO.SetActive(emptySubBack, empty);
            result.Color = empty ? ResultWithoutSub : ResultWithSub;
        });
        // Zones and pictures are wired alike, so a drop has the same effect on an empty and on a
        // filled half.
        Wire(mainDropZone, viewState, true);
        Wire(subDropZone, viewState, false);
        Wire(mainImageDropZone, viewState, true);
        Wire(subImageDropZone, viewState, false);
        Lift(mainDrag, mainLoadoutImage, viewState, true);
        Lift(subDrag, subLoadoutImage, viewState, false);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Starts the load without waiting for it. A null key keeps the current sprite, which is the
    /// state of a slot that has not been filled yet.
    /// </summary>
    private static void Load(Image image, string? key)
    {
        if (key is not null)
        {
            ItemIcon.LoadNativeSize(image, key).FireAndForget();
        }
    }

    /// <summary>
    /// Sends a zone's two kinds of drop to the view state: a card from the collection, or a half
    /// from a slot. The callbacks are looked up on each drop, so the presenter may assign them
    /// again on a refill; while they are null, the drop does nothing.
    /// </summary>
    private static void Wire(DropZone zone, LoadoutPreviewViewState viewState, bool isMain)
    {
        zone.IsMain = isMain;
        zone.CollectionToPreviewCallback = (slot, main) => viewState.OnLoadoutChanged?.Invoke(slot, main);
        zone.PreviewSwapCallback = (slot, main) => viewState.OnLoadoutSwaped?.Invoke(slot, main);
    }

    /// <summary>
    /// Makes a filled half draggable through the shared ghost, so the picture stays in its slot
    /// while the ghost moves.
    /// </summary>
    private void Lift(Draggable drag, Image picture, LoadoutPreviewViewState viewState, bool isMain)
    {
        drag.RectTransform = ghost.rect;
        drag.OnObjectLiftCallback = () =>
        {
            ghost.Show(picture.GetComponent<UiRect>()!, picture.Sprite);
            // Reports the source half at the start of the drag; a swap or a removal needs it,
            // since the drop names only the target.
            viewState.OnLoadoutLiftUp?.Invoke(viewState.Position.Value, isMain);
        };
        // Hides the ghost when the drag ends.
        drag.UnliftCallback = ghost.Hide;
    }
}
