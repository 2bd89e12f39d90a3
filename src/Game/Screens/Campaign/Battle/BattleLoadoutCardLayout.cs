/*
 * Builds the scene objects of one loadout card in code and wires them into the fields of a
 * BattleLoadoutCardView. Build makes the root and its view, then the plate with the icon layers
 * and overlays, and last the labels. The overlays start inactive, and the view switches them on
 * while the card is locked, recovering or too dear. The icons get no sprite here: the view loads
 * the portrait and copies its sprite to the masks.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// A loadout card: a round steel plate with the loadout's icon, its level above and its insanity cost below; the icon
/// is repeated as the grey, dark and draining masks so every state keeps its silhouette.
/// </summary>
public static class BattleLoadoutCardLayout
{
    public static readonly Vector2 Size = new(140f, 160f);
    public static readonly Color InsanityColor = Color.FromHex("#C58BFF");

    public static BattleLoadoutCardView Build(Transform parent, string name)
    {
        var root = new SceneObject(name, parent).AddComponent<UiRect>();
        root.SizeDelta = Size;
        var view = root.AddComponent<BattleLoadoutCardView>();

        var plate = UiBuilder.Image(root.Transform, "Plate", UiSkinSprites.Circle, ArtPalette.Darken(ArtPalette.Steel, 0.45f));
        // The plate is 140 square in a card 160 high, so 20 units stay free below it; the 36-high
        // cost pill fills them and laps 16 onto the plate.
        plate.Rect.Place(Alignment.UpperCenter, Vector2.Zero, new Vector2(Size.X, Size.X));
        plate.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        view.button = plate.AddComponent<Button>();
        view.potrait = Icon(plate.Transform, "Potrait", Color.White);
        view.potraitEnergyLackingMask = Icon(plate.Transform, "PotraitEnergyLackingMask", Color.FromHex("#3A2A5C"));
        view.potraitEnergyLackingMask.SceneObject.SetActive(false);
        view.greyMask = Icon(plate.Transform, "GreyMask", Color.FromHex("#6B6280"));
        view.greyMask.SceneObject.SetActive(false);

        // The draining icon and its countdown share one holder, so a single switch shows or hides
        // both.
        var cooldown = UiBuilder.Node(plate.Transform, "CooldownMask").Stretch();
        view.potraitCooldownMask = Icon(cooldown.Transform, "PotraitCooldownMask", ArtPalette.Ink.WithAlpha(200));
        // RecoverFor drains this layer by lowering FillAmount from 1, which needs the filled image
        // type.
        view.potraitCooldownMask.Type = ImageType.Filled;
        view.potraitCooldownMask.FillMethod = FillMethod.Vertical;
        view.cooldownTime = WidgetArt.Number(cooldown.Transform, "CooldownTime", 54f);
        cooldown.SceneObject.SetActive(false);
        view.cooldownMask = cooldown.SceneObject;

        var lack = WidgetArt.Decoration(plate.Transform, "EnergyLackingMask", UiSkinSprites.Circle, ArtPalette.Ink.WithAlpha(110));
        lack.Rect.Stretch();
        lack.SceneObject.SetActive(false);
        view.energyLackingMask = lack.SceneObject;

        view.level = WidgetArt.Number(plate.Transform, "Level", 22f);
        view.level.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 10f), new Vector2(90f, 30f));
        var costPill = WidgetArt.Decoration(root.Transform, "CostPill", UiSkinSprites.Pill, ArtPalette.Ink.WithAlpha(220));
        costPill.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(86f, 36f));
        view.cost = WidgetArt.Number(costPill.Transform, "Cost", 26f);
        view.cost.Color = InsanityColor;
        return view;
    }

    private static Image Icon(Transform parent, string name, Color tint)
    {
        var icon = WidgetArt.Icon(parent, name, null);
        icon.Color = tint;
        icon.PreserveAspect = true;
        // The portrait and its masks share this size and centre, so a mask with the portrait's
        // sprite covers it exactly.
        icon.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(104f, 104f));
        return icon;
    }
}
