/*
 * Builds the card that the survivor list copies for each survivor. Build creates the widgets in
 * code and stores them in the fields of SurvivorCardView, which fills them later from a card
 * state. Texts start empty here, and the marks are all created active, so the view has to switch
 * off the ones that do not apply.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>The survivor list's card: the layered frame with the portrait inside, a name plate and the three marks.</summary>
public static class SurvivorCardLayout
{
    public const string Name = "Card";
    public static readonly Vector2 Size = new(SurvivorCardSprites.Width, SurvivorCardSprites.Height);

    /// <summary>
    /// Each read makes a new Prefab around the same Build method.
    /// </summary>
    public static Prefab Template => new(Name, Build);

    private static SceneObject Build()
    {
        var face = new SceneObject(Name).AddComponent<Image>();
        // The root image draws nothing itself; it gives the button a graphic of the full card
        // size.
        face.Color = Color.Transparent;
        face.Rect.SizeDelta = Size;
        var view = face.AddComponent<SurvivorCardView>();
        view.button = face.AddComponent<Button>();
        // The frame comes first because it hands out the node inside it that the portrait is
        // parented to.
        view.frame = SurvivorCardFrameLayout.Build(face.Transform, out var portraits);
        view.potrait = CollectionLayout.Icon(portraits, "Potrait", Alignment.MiddleCenter, new Vector2(0f, 20f), new Vector2(200f, 200f));
        var plate = UiBuilder.Image(face.Transform, "NamePlate", UiSkinSprites.Pill, new Color(20, 12, 40, 220));
        plate.RaycastTarget = false;
        plate.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 34f), new Vector2(200f, 48f));
        view.unitName = UiBuilder.Text(plate.Transform, "UnitName", "", 28f, UiSkin.TextLight, Alignment.MiddleCenter, UiSkin.TitleFont);
        view.unitName.RaycastTarget = false;
        // Kept as a scene object, not an image, because the view only switches the mark on and
        // off.
        view.inUseMark = CollectionLayout.Decoration(face.Transform, "InUse", CollectionArt.InUseRibbon, Alignment.UpperRight, new Vector2(-50f, -28f), new Vector2(110f, 42f)).SceneObject;
        view.levelUpBadge = CollectionLayout.Decoration(face.Transform, "LevelUpBadge", CollectionArt.LevelUpBadge, Alignment.UpperRight, new Vector2(-26f, -84f), new Vector2(44f, 44f)).SceneObject;
        var locked = UiBuilder.Image(face.Transform, "LockedMask", UiSkinSprites.Panel, new Color(8, 4, 20, 180));
        // The mask covers the card, so it must not take the clicks meant for the button beneath
        // it.
        locked.RaycastTarget = false;
        locked.Rect.Stretch(4f);
        CollectionLayout.Decoration(locked.Transform, "Lock", CollectionArt.LockedMask, Alignment.MiddleCenter, Vector2.Zero, new Vector2(96f, 96f));
        view.lockedMask = locked.SceneObject;
        return face.SceneObject;
    }
}
