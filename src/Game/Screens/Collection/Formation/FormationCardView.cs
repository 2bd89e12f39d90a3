/*
 * Draws one survivor card and turns its tap and drag into calls on its state. Initialize wires the
 * gestures first, then hides the pictures and texts and stops if the state is disabled; otherwise
 * it fills texts, frame and icons. Values are read once and not bound, so a change to the state
 * shows only when a card is initialized again. Icon loads are awaited one after another, so the
 * card fills in step by step.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>A survivor card of the formation page: tap to place it in the first empty slot, or drag it (as a ghost) onto a slot.</summary>
public sealed class FormationCardView : AppView<FormationCardViewState>
{
    public Image potrait = null!;
    public Image roleIcon = null!;
    public List<Image> groupIcons = new();
    public Text level = null!;
    public Text cost = null!;
    public SurvivorCardFrame frame = null!;
    public SceneObject inUseObject = null!;
    public Button button = null!;
    public Draggable draggable = null!;
    public DragGhost ghost = null!;

    protected override async Task Initialize(FormationCardViewState viewState)
    {
        button.SetOnClickDestination(((IFormationCardState)viewState).InvokeFormationCardUnitClicked);
        // The draggable moves the ghost's rect instead of the card's own, so the card keeps its
        // place in the grid while the ghost follows the drag.
        draggable.RectTransform = ghost.rect;
        draggable.OnObjectLiftCallback = () =>
        {
            // Lifting copies the card's frame rect and current picture to the ghost, then reports
            // the survivor id so that a later drop knows who is being dragged.
            ghost.Show(frame.GetComponent<UiRect>()!, potrait.Sprite);
            viewState.OnStartDraggingCallback?.Invoke(viewState.SurvivorId.Value);
        };
        draggable.UnliftCallback = ghost.Hide;
        SetIconView(!viewState.IsDisabled.Value);
        if (viewState.IsDisabled.Value)
        {
            return;
        }
        level.Value = viewState.Level.Value ?? "";
        cost.Value = NumberText.Of(viewState.Cost.Value);
        GO.SetActive(inUseObject, viewState.InUse.Value);
        if (viewState.PotraitResourceKey.Value is { } portrait)
        {
            await ItemIcon.LoadNativeSize(potrait, portrait);
        }
        // The card list is rebuilt after each gesture, so this card may be destroyed while its
        // picture loads; the frame must not be touched then.
        if (IsDestroyed)
        {
            return;
        }
        frame.Show(viewState.Rarity.Value, viewState.Awaken.Value, viewState.Rank.Value);
        if (viewState.RoleResourceKey.Value is { } role)
        {
            await ItemIcon.LoadNativeSize(roleIcon, role);
        }
        for (var i = 0; i < groupIcons.Count; i++)
        {
            // Icons without a key are hidden and the loop ends. With two icons and one key, index
            // 0 is loaded and shown, index 1 is hidden.
            if (i >= viewState.GroupResourceKeys.Count)
            {
                for (var j = i; j < groupIcons.Count; j++)
                {
                    GO.SetActive(groupIcons[j].SceneObject, false);
                }
                break;
            }
            await ItemIcon.LoadNativeSize(groupIcons[i], viewState.GroupResourceKeys[i]);
            GO.SetActive(groupIcons[i].SceneObject, true);
        }
    }

    /// <summary>Shows or hides every picture and text of the card.</summary>
    public void SetIconView(bool active)
    {
        GO.SetActive(potrait.SceneObject, active);
        GO.SetActive(roleIcon.SceneObject, active);
        foreach (var icon in groupIcons)
        {
            GO.SetActive(icon.SceneObject, active);
        }
        GO.SetActive(level.SceneObject, active);
        GO.SetActive(cost.SceneObject, active);
    }
}
