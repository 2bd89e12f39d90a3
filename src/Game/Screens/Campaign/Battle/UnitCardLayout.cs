/*
 * Assembles a unit card in code and returns the view with its references filled in. Build creates
 * the root, copies the sprite sets, and adds the layers, badges, cost pill, masks and speech
 * bubble in turn; Layer makes the full-size decorations. The first sprite of each set is only a
 * starting look, and the masks and bubble start hidden, so the card shows no survivor's data until
 * its view is bound.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// A unit card: the rarity back and frame around the survivor's portrait, the awakening glow and marks, the role
/// icon and rank badge on top, the level and the energy cost, the masks and a speech bubble above it.
/// </summary>
public static class UnitCardLayout
{
    public static readonly Vector2 Size = new(166f, 222f);
    public static readonly Color EnergyColor = Color.FromHex("#FFD84A");

    public static UnitCardView Build(Transform parent, string name)
    {
        var root = new SceneObject(name, parent).AddComponent<UiRect>();
        root.SizeDelta = Size;
        var view = root.AddComponent<UnitCardView>();
        // Each card gets its own list copies, so changing one view's list doesn't affect the
        // shared sets. The sets must not be empty, since index 0 is read below.
        view.rarityBackSprites = SurvivorCardSprites.RarityBacks.ToList();
        view.rarityFrameSprites = SurvivorCardSprites.RarityFrames.ToList();
        view.awakenBackSprites = SurvivorCardSprites.AwakenBacks.ToList();
        view.awakenDecorSprites = SurvivorCardSprites.AwakenDecors.ToList();
        view.rankBadgeSprites = SurvivorCardSprites.RankBadges.ToList();

        view.rarityBack = UiBuilder.Image(root.Transform, "RarityBack", view.rarityBackSprites[0]);
        view.rarityBack.Rect.Stretch();
        // The button sits on the rarity back, which fills the root, so the whole card face takes
        // the tap.
        view.button = view.rarityBack.AddComponent<Button>();
        view.button.Colors = new ColorBlock(Color.White, Color.FromHex("#FFF4D8"), Color.FromHex("#C8BEA8"), Color.FromHex("#9A93A8"));
        view.awakenBack = Layer(view.rarityBack.Transform, "AwakenBack", view.awakenBackSprites[0]);
        // Parts are created from back to front: glow, portrait, marks, then frame. Moving one
        // changes what covers what. The portrait has no sprite yet.
        view.potrait = WidgetArt.Icon(view.rarityBack.Transform, "Potrait", null);
        view.potrait.PreserveAspect = true;
        // On the 166 by 222 card this leaves 8 units at each side; the shift of 8 upwards leaves
        // 28 above and 44 below, where the cost pill sits.
        view.potrait.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, 8f), new Vector2(150f, 150f));
        view.awakenDecor = Layer(view.rarityBack.Transform, "AwakenDecor", view.awakenDecorSprites[0]);
        view.rarityFrame = Layer(view.rarityBack.Transform, "RarityFrame", view.rarityFrameSprites[0]);

        view.roleIcon = WidgetArt.Icon(view.rarityBack.Transform, "RoleIcon", null);
        view.roleIcon.PreserveAspect = true;
        view.roleIcon.Rect.Place(Alignment.UpperLeft, new Vector2(4f, -4f), new Vector2(46f, 46f));
        view.rankBadge = WidgetArt.Decoration(view.rarityBack.Transform, "RankBadge", view.rankBadgeSprites[0], Color.White);
        view.rankBadge.Rect.Place(Alignment.UpperRight, new Vector2(-4f, -4f), new Vector2(46f, 46f));
        view.level = WidgetArt.Number(view.rarityBack.Transform, "Level", 24f);
        view.level.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -8f), new Vector2(80f, 32f));

        // The bolt and the cost number are children of the pill, so moving the pill carries them
        // along and their offsets are measured from its edges.
        var costPill = WidgetArt.Decoration(view.rarityBack.Transform, "CostPill", UiSkinSprites.Pill, ArtPalette.Ink.WithAlpha(220));
        costPill.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 18f), new Vector2(96f, 40f));
        var bolt = WidgetArt.Decoration(costPill.Transform, "Bolt", UiSkinSprites.Circle, EnergyColor);
        bolt.Rect.Place(Alignment.MiddleLeft, new Vector2(6f, 0f), new Vector2(28f, 28f));
        view.cost = WidgetArt.Number(costPill.Transform, "Cost", 28f);
        view.cost.Color = EnergyColor;
        view.cost.Rect.Place(Alignment.MiddleRight, new Vector2(-8f, 0f), new Vector2(56f, 36f));

        var lack = WidgetArt.Decoration(view.rarityBack.Transform, "EnergyLackingMask", UiSkinSprites.Button, ArtPalette.Ink.WithAlpha(150));
        lack.Rect.Stretch(4f);
        lack.SceneObject.SetActive(false);
        // The view keeps the scene object here because this mask is only switched on or off, while
        // the cooldown mask is kept as an image whose fill can change.
        view.energyLackingMask = lack.SceneObject;

        view.cooldownMask = WidgetArt.Decoration(view.rarityBack.Transform, "CooldownMask", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(185));
        view.cooldownMask.Rect.Stretch(4f);
        // A vertical fill lets the mask cover just part of the card's height, so it can shrink as
        // a cooldown runs.
        view.cooldownMask.Type = ImageType.Filled;
        view.cooldownMask.FillMethod = FillMethod.Vertical;
        // The number is a child of the mask, so switching the mask off hides both.
        view.cooldownTime = WidgetArt.Number(view.cooldownMask.Transform, "CooldownTime", 64f);
        view.cooldownMask.SceneObject.SetActive(false);

        // Parented to the root and not to the rarity back, which keeps the bubble apart from the
        // button's own image.
        view.dialogBox = UiBuilder.Panel(root.Transform, "DialogBox", ArtPalette.Paper, shadow: false);
        // The bubble must not catch pointer input meant for what lies behind it.
        view.dialogBox.RaycastTarget = false;
        // The positive y lifts the bubble above the card's top edge, whereas the level and badges
        // use negative values to sit inside it.
        view.dialogBox.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 96f), new Vector2(230f, 84f));
        view.dialogBox.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        view.dialogText = UiBuilder.Text(view.dialogBox.Transform, "DialogText", "", 24f, ArtPalette.Ink);
        view.dialogText.Rect.Stretch(10f);
        view.dialogBox.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes a decoration that fills its parent; white leaves the sprite's own colours untinted.
    /// </summary>
    private static Image Layer(Transform parent, string name, Sprite sprite)
    {
        var image = WidgetArt.Decoration(parent, name, sprite, Color.White);
        image.Rect.Stretch();
        return image;
    }
}
