/*
 * Shows the slots that ItemReceiveModalPresenter put into the view state, using the fields that
 * the layout filled.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

/// <summary>A row of reward slots, one copy of the template per slot state, and the confirm button.</summary>
public sealed class ItemReceiveModalView : AppView<ItemReceiveModalViewState>
{
    public Button confirmButton = null!;

    public Transform itemContainer = null!;

    public Prefab itemGO = null!;

    protected override async Task Initialize(ItemReceiveModalViewState viewState)
    {
        confirmButton.SetOnClickDestination(viewState.InvokeConfirmButtonClicked);
        // Empties the row first, so that it holds only the copies made below.
        GO.Clear(itemContainer);
        foreach (var slot in viewState.ItemRewardViewStates)
        {
            // Copies are made and initialised one after another, so the row follows the list's
            // order.
            var copy = SceneObject.Instantiate(itemGO, itemContainer);
            copy.Name = $"Item{slot.RewardId.Value}";
            var view = copy.GetComponent<ItemRewardView>()!;
            // The sticker is hidden before the slot itself is initialised.
            GO.SetActive(view.FirstTimeSticker, false);
            await view.InitializeAsync(slot);
        }
    }
}
