/*
 * Builds the scene objects of the shop's tabs and product rows in code and wires them to their
 * views. Each public builder makes a root through TabFace or RowFace, adds the view to that same
 * root, hangs the child images and texts under it and returns the view. Texts start empty and
 * pictures unset, to be filled when the view binds its state. Every part a view uses has to be
 * assigned here, since the views' fields have no fallback.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>
/// The shop's row and tab templates. A row's root is its button, so a tap anywhere on it buys; its inactive mask
/// covers it and takes the taps while it cannot be bought.
/// </summary>
public static class ShopRowLayouts
{
    /// <summary>
    /// The builders place children by fixed offsets fitted to these root sizes, so a changed size
    /// means checking the offsets in its builder too.
    /// </summary>
    public static readonly Vector2 SmallSize = new(330f, 420f);
    public static readonly Vector2 LargeSize = new(1640f, 250f);
    public static readonly Vector2 SurvivorSize = new(330f, 460f);
    public static readonly Vector2 MainTabSize = new(300f, 92f);
    public static readonly Vector2 SubTabSize = new(270f, 72f);

    public static MainCategoryTabView MainTab(Transform? parent)
    {
        var (root, face) = TabFace(parent, "MainTab", MainTabSize, UiSkin.PanelLight);
        var view = root.AddComponent<MainCategoryTabView>();
        var selected = UiBuilder.Image(root.Transform, "SelectedMask", UiSkinSprites.Button, UiSkin.Accent);
        // The overlay covers the whole face, so it has to let taps through to the button on the
        // root.
        selected.RaycastTarget = false;
        selected.Rect.Stretch();
        view.selectedMask = selected.SceneObject;
        // Hung under the overlay, so hiding the overlay hides this text with it; the idle text
        // below sits on the root and needs its own switch.
        view.activeText = UiBuilder.Title(selected.Transform, "ActiveText", "", 40f, UiSkin.TextLight);
        view.inactiveText = UiBuilder.Text(root.Transform, "InactiveText", "", 36f, UiSkin.TextDim, font: UiSkin.TitleFont);
        view.button = face;
        return view;
    }

    public static SubcategoryTabView SubTab(Transform? parent)
    {
        var (root, face) = TabFace(parent, "SubTab", SubTabSize, UiSkin.PanelDeep);
        var view = root.AddComponent<SubcategoryTabView>();
        var selected = UiBuilder.Image(root.Transform, "SelectedMask", UiSkinSprites.Pill, UiSkin.AccentDeep);
        selected.RaycastTarget = false;
        selected.Rect.Stretch();
        view.selectedMask = selected.SceneObject;
        view.activeText = UiBuilder.Text(selected.Transform, "ActiveText", "", 32f, UiSkin.TextLight, font: UiSkin.TitleFont);
        // A fully transparent holder: it draws nothing itself but gives the idle look one object
        // to switch, mirroring the selected overlay.
        var idle = WidgetArt.Decoration(root.Transform, "InactiveMask", UiSkinSprites.Pill, Color.Transparent);
        idle.Rect.Stretch();
        view.inactiveMask = idle.SceneObject;
        view.inactiveText = UiBuilder.Text(idle.Transform, "InactiveText", "", 30f, UiSkin.TextDim, font: UiSkin.TitleFont);
        view.button = face;
        return view;
    }

    public static SmallShopItemView Small(Transform? parent)
    {
        var (root, button) = RowFace(parent, "Product", SmallSize, ShopArt.ProductBack(1));
        var view = root.AddComponent<SmallShopItemView>();
        view.button = button;
        // The root's own image, which RowFace also made the button's target graphic, so a new
        // sprite set here changes the face that is tapped.
        view.productBack = root.GetComponent<Image>()!;
        view.icon = Picture(root.Transform, "Icon", new Vector2(0f, 70f), new Vector2(210f, 210f));
        view.value = WidgetArt.Number(root.Transform, "Value", 44f);
        view.value.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, -62f), new Vector2(300f, 56f));
        view.remainCount = UiBuilder.Text(root.Transform, "RemainCount", "", 24f, UiSkin.TextLight);
        // Lower offsets count up from the bottom edge: the price pill below fills 18 to 88, so
        // this line starts at 94 to stay clear of it.
        view.remainCount.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 94f), new Vector2(300f, 32f));
        (view.price, view.itemUse) = PricePill(root.Transform, new Vector2(0f, 18f), new Vector2(270f, 70f));
        (view.firstTimeSticker, view.firstTimeAddedValue) = Sticker(root.Transform);
        (view.bonusBadge, view.bonus) = Badge(root.Transform);
        // Built after the other parts so that it lies over them, badge and sticker included.
        view.inactiveMask = Mask(root.Transform);
        return view;
    }

    public static LargeShopItemView Large(Transform? parent)
    {
        var (root, button) = RowFace(parent, "Product", LargeSize, UiSkinSprites.Panel, UiSkin.PanelLight);
        var view = root.AddComponent<LargeShopItemView>();
        view.button = button;
        var well = WidgetArt.Decoration(root.Transform, "IconWell", ShopArt.ProductBack(3), Color.White);
        // The well spans 24 to 224 from the left edge, so its centre is at 124. The lock in the
        // mask below is 110 wide and placed at 69, which centres it at 69 + 55 = 124 as well; move
        // or resize the well and that offset has to follow.
        well.Rect.Place(Alignment.MiddleLeft, new Vector2(24f, 0f), new Vector2(200f, 220f));
        view.icon = Picture(well.Transform, "Icon", Vector2.Zero, new Vector2(190f, 190f));
        view.itemName = UiBuilder.Title(root.Transform, "ItemName", "", 48f);
        view.itemName.Alignment = Alignment.MiddleLeft;
        view.itemName.Rect.Place(Alignment.UpperLeft, new Vector2(260f, -26f), new Vector2(900f, 64f));
        view.description = UiBuilder.Text(root.Transform, "Description", "", 30f, UiSkin.TextDim, Alignment.UpperLeft);
        // The name above takes 26 to 90 from the top and this block 100 to 210 of the row's 250.
        // It ends at 260 + 920 = 1180 across, short of the right-hand column, which begins at 1640
        // - 40 - 340 = 1260.
        view.description.Rect.Place(Alignment.UpperLeft, new Vector2(260f, -100f), new Vector2(920f, 110f));
        view.expiredTime = UiBuilder.Text(root.Transform, "ExpiredTime", "", 24f, UiSkin.TextDim);
        view.expiredTime.Rect.Place(Alignment.LowerRight, new Vector2(-40f, 20f), new Vector2(340f, 30f));
        view.remainCount = UiBuilder.Text(root.Transform, "RemainCount", "", 26f, UiSkin.TextLight);
        view.remainCount.Rect.Place(Alignment.UpperRight, new Vector2(-40f, -30f), new Vector2(340f, 36f));
        (view.price, view.itemUse) = PricePill(root.Transform, new Vector2(0f, 0f), new Vector2(320f, 84f), Alignment.MiddleRight, -40f);
        (view.bonusBadge, view.bonus) = Badge(root.Transform);
        // A wide row's lock sits on its picture, clear of the description.
        view.inactiveMask = Mask(root.Transform, Alignment.MiddleLeft, new Vector2(69f, 0f));
        return view;
    }

    public static SurvivorShopItemView Survivor(Transform? parent)
    {
        var (root, button) = RowFace(parent, "Product", SurvivorSize, SurvivorCardSprites.RarityBacks[0]);
        var view = root.AddComponent<SurvivorShopItemView>();
        view.button = button;
        // The same image RowFace put on the root, so the rarity back is also the button's face.
        view.rarityBack = root.GetComponent<Image>()!;
        // The view gets the full sets of backs and frames; entry 0 of each is only the starting
        // look. The two lists have to keep the same rarity order for a back and its frame to
        // match.
        view.rarityBackResources.AddRange(SurvivorCardSprites.RarityBacks);
        view.rarityFrameResources.AddRange(SurvivorCardSprites.RarityFrames);
        view.potrait = Picture(root.Transform, "Potrait", new Vector2(0f, 60f), new Vector2(270f, 270f));
        var frame = WidgetArt.Decoration(root.Transform, "RarityFrame", SurvivorCardSprites.RarityFrames[0], Color.White);
        frame.Rect.Stretch();
        view.rarityFrame = frame;
        view.survivorName = UiBuilder.Title(root.Transform, "SurvivorName", "", 40f, UiSkin.TextLight);
        // Starts at 100 from the bottom, above the price pill, which ends at 20 + 70 = 90.
        view.survivorName.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 100f), new Vector2(300f, 52f));
        (view.price, view.itemUse) = PricePill(root.Transform, new Vector2(0f, 20f), new Vector2(270f, 70f));
        view.inactiveMask = Mask(root.Transform);
        return view;
    }

    /// <summary>
    /// Puts the image and its button on one object, so the root a builder adds its view to is also
    /// the tap area. The size is set on the root and the selected overlay stretches to it.
    /// </summary>
    private static (SceneObject Root, Button Face) TabFace(Transform? parent, string name, Vector2 size, Color color)
    {
        var face = new SceneObject(name, parent).AddComponent<Image>();
        face.Sprite = UiSkinSprites.Button;
        face.Type = ImageType.Sliced;
        face.Color = color;
        face.Rect.SizeDelta = size;
        var button = face.AddComponent<Button>();
        button.TargetGraphic = face;
        return (face.SceneObject, button);
    }

    private static (SceneObject Root, Button Face) RowFace(Transform? parent, string name, Vector2 size, Sprite sprite, Color? color = null)
    {
        var face = new SceneObject(name, parent).AddComponent<Image>();
        face.Sprite = sprite;
        // Only a nine-slice sprite is drawn sliced, which keeps its corners unstretched when the
        // row is wider than the sprite; another sprite keeps the image's default type.
        if (sprite.IsNineSlice)
        {
            face.Type = ImageType.Sliced;
        }
        // White leaves the sprite's own colours untinted, as wanted for painted backs; the pack
        // row passes a tint for its plain panel.
        face.Color = color ?? Color.White;
        face.Rect.SizeDelta = size;
        var button = face.AddComponent<Button>();
        button.TargetGraphic = face;
        return (face.SceneObject, button);
    }

    private static Image Picture(Transform parent, string name, Vector2 offset, Vector2 size)
    {
        var picture = WidgetArt.Icon(parent, name, null);
        // The size is a box to fit in: a loaded picture of other proportions is scaled inside it,
        // not distorted.
        picture.PreserveAspect = true;
        picture.Rect.Place(Alignment.MiddleCenter, offset, size);
        return picture;
    }

    /// <summary>
    /// Builds the price text with its cost icon. The x argument is added to offset.X, so the pack
    /// row's 0 and -40 put the pill 40 inside the right edge, while the cards leave x at 0 and stay
    /// centred.
    /// </summary>
    private static (Text Price, Image ItemUse) PricePill(Transform parent, Vector2 offset, Vector2 size,
        Alignment at = Alignment.LowerCenter, float x = 0f)
    {
        var pill = WidgetArt.Decoration(parent, "PricePill", UiSkinSprites.Pill, UiSkin.Positive);
        pill.Type = ImageType.Sliced;
        pill.Rect.Place(at, new Vector2(offset.X + x, offset.Y), size);
        var price = UiBuilder.Title(pill.Transform, "Price", "", 38f, UiSkin.TextLight);
        // The empty sprite keeps the slot blank until the view loads a cost picture; with a null
        // key it simply stays blank.
        var use = WidgetArt.Decoration(pill.Transform, "ItemUse", ShopArt.Empty, Color.White);
        use.PreserveAspect = true;
        // The icon is a square 12 less than the pill's height: 58 in a pill 70 high, 72 in one 84
        // high, leaving 6 above and below.
        use.Rect.Place(Alignment.MiddleLeft, new Vector2(12f, 0f), new Vector2(size.Y - 12f, size.Y - 12f));
        return (price, use);
    }

    private static (SceneObject Sticker, Text Value) Sticker(Transform parent)
    {
        var sticker = WidgetArt.Decoration(parent, "FirstTimeSticker", UiSkinSprites.Pill, ArtPalette.Blood);
        sticker.Type = ImageType.Sliced;
        // Hangs 10 past the left edge and 6 above the top, so neighbouring cards need a gap at
        // least that wide to avoid an overlap.
        sticker.Rect.Place(Alignment.UpperLeft, new Vector2(-10f, 6f), new Vector2(150f, 52f));
        sticker.Transform.LocalRotation = 10f;
        var value = UiBuilder.Title(sticker.Transform, "FirstTimeAddedValue", "", 32f, UiSkin.TextLight);
        return (sticker.SceneObject, value);
    }

    private static (SceneObject Badge, Text Value) Badge(Transform parent)
    {
        // This 136 also sets the type size, 136 × 0.16 = 21.76, while the 136s in the placement
        // below set the star's final size. Change them together or the number no longer fits the
        // star.
        var (badge, value) = ShopFrames.BonusStar(parent, "BonusBadge", "Bonus", 136f);
        badge.Rect.Place(Alignment.UpperRight, new Vector2(24f, 24f), new Vector2(136f, 136f));
        return (badge.SceneObject, value);
    }

    /// <summary>The sold-out veil over the whole row, its lock <paramref name="lockAt"/> (the centre unless given).</summary>
    private static SceneObject Mask(Transform parent, Alignment lockAt = Alignment.MiddleCenter, Vector2 lockOffset = default)
    {
        var mask = UiBuilder.Image(parent, "InactiveMask", UiSkinSprites.Panel, ShopFrames.Veil);
        mask.Type = ImageType.Sliced;
        mask.Rect.Stretch();
        var tick = WidgetArt.Decoration(mask.Transform, "SoldOut", ShopArt.Lock, Color.White);
        tick.Rect.Place(lockAt, lockOffset, new Vector2(110f, 110f));
        // Starts hidden, so a new row can be tapped until its view sets the mask from the state's
        // availability.
        mask.SceneObject.SetActive(false);
        return mask.SceneObject;
    }
}
