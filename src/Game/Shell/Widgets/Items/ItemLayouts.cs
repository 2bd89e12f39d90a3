using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Items;

/// <summary>
/// Layouts of the item widgets: a rounded slot with the icon in the middle. The require slot writes the
/// "owned/required" text under it; the reward slot has the amount on its lower right and the first-clear
/// ribbon on its upper left. Icons come from the views, by key.
/// </summary>
public static class ItemLayouts
{
    public static readonly Vector2 RequireSize = new(160f, 200f);
    public static readonly Vector2 RewardSize = new(160f, 160f);

    public static ItemRequireView Require(Transform? parent, string name = "ItemRequire")
    {
        var root = WidgetArt.Root(parent, name, RequireSize);
        var view = root.AddComponent<ItemRequireView>();
        var container = UiBuilder.Node(root.Transform, "Container").Stretch();
        view.Container = container.SceneObject;
        var slot = Slot(container.Transform);
        slot.Rect.Place(Alignment.UpperCenter, Vector2.Zero, new Vector2(RequireSize.X, RequireSize.X));
        view.Icon = WidgetArt.Icon(slot.Transform, "Icon", null);
        view.Icon.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, view.Icon.Rect.SizeDelta);
        view.Amount = WidgetArt.Number(container.Transform, "Amount", 32f);
        view.Amount.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(RequireSize.X + 40f, 44f));
        return view;
    }

    public static ItemRewardView Reward(Transform? parent, string name = "ItemReward")
    {
        var root = WidgetArt.Root(parent, name, RewardSize);
        var view = root.AddComponent<ItemRewardView>();
        var slot = Slot(root.Transform);
        slot.Rect.Stretch();
        view.Container = slot.SceneObject;
        view.Icon = WidgetArt.Icon(slot.Transform, "Icon", null);
        view.Icon.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, view.Icon.Rect.SizeDelta);
        view.Amount = WidgetArt.Number(slot.Transform, "Amount", 36f, Alignment.LowerRight);
        view.Amount.Rect.Stretch(12f);

        var sticker = WidgetArt.Decoration(slot.Transform, "FirstTimeSticker", UiSkinSprites.Pill, UiSkin.Accent);
        sticker.Rect.Place(Alignment.UpperLeft, new Vector2(-14f, 10f), new Vector2(104f, 34f));
        sticker.Transform.LocalRotation = 12f;
        UiBuilder.Text(sticker.Transform, "Label", "FIRST", 22f, UiSkin.Outline, font: UiSkin.TitleFont);
        sticker.SceneObject.SetActive(false);
        view.FirstTimeSticker = sticker.SceneObject;
        return view;
    }

    private static Image Slot(Transform parent)
    {
        var slot = UiBuilder.Panel(parent, "Slot", UiSkin.PanelLight);
        slot.RaycastTarget = false;
        return slot;
    }
}
