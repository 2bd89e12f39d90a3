/*
 * Builds the reward modal in code and registers the builder under the modal's prefab key. Build
 * makes the root, hangs the backdrop and card below it, and stores the row, the slot template and
 * the confirm button in the view's fields. ItemReceiveModalView.Initialize uses those fields
 * without null checks, so each must be set here.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

/// <summary>A lamp-lit card over the dimmed screen with a centred row of reward slots and the confirm button.</summary>
public static class ItemReceiveModalLayout
{
    public const string TitleKey = "item_receive_title";
    public const string ConfirmKey = "item_receive_confirm";

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.ItemReceiveModal, Build);
    }

    private static SceneObject Build()
    {
        var (modal, view) = ShopFrames.Root<ItemReceiveModal, ItemReceiveModalView>(nameof(ItemReceiveModal));
        modal.root = view;
        // With the backdrop inactive, a tap beside the card does not close the modal; the confirm
        // button does.
        ShopFrames.Backdrop(view.Transform).Interactable = false;
        var card = ShopFrames.Card(view.Transform, "Card", new Vector2(1240f, 560f), TitleKey);
        var glow = UiBuilder.Image(card.Transform, "Glow", ShopArt.Glow, Color.White);
        glow.RaycastTarget = false;
        glow.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, 10f), new Vector2(900f, 360f));

        var row = UiBuilder.Node(card.Transform, "ItemContainer");
        // The row's lower edge lies 280 + 10 - 90 = 200 above the card's bottom, clear of the
        // confirm button, which ends at 44 + 96 = 140.
        row.Place(Alignment.MiddleCenter, new Vector2(0f, 10f), new Vector2(1160f, 180f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        view.itemContainer = row.Transform;
        // A template only: the view instantiates it once per slot, under itemContainer.
        view.itemGO = new Prefab("Item", () => ItemLayouts.Reward(null, "Item").SceneObject);

        var confirm = UiBuilder.Button(card.Transform, "ConfirmButton", Constant.Localized.KeyToLog(ConfirmKey), UiSkin.Positive);
        confirm.GetComponent<Image>()!.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 44f), new Vector2(320f, 96f));
        view.confirmButton = confirm;
        return modal.SceneObject;
    }
}
