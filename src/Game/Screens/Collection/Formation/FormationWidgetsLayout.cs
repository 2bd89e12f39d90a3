/*
 * Builds the formation page's widgets in code and fills the public fields of their views, so each
 * view finds its parts ready when it initializes. Cards and badges are offered as prefabs, because
 * the page copies one per state, while slots and loadouts are built directly under a given parent
 * at a given offset. Nothing here reads game state: texts start empty, and the views fill them in
 * later. The order in which children are added matters where they overlap, since later ones are
 * drawn over earlier ones.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.Cards;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>The formation page's widgets: the survivor card, a slot, a group badge and a strip loadout.</summary>
public static class FormationWidgetsLayout
{
    /// <summary>
    /// Taken from the card sprites' own measures, so the card's touch area follows their size.
    /// </summary>
    public static readonly Vector2 CardSize = new(SurvivorCardSprites.Width, SurvivorCardSprites.Height);
    public static readonly Vector2 SlotSize = new(300f, 380f);
    public static readonly Vector2 BadgeSize = new(340f, 120f);
    public const float LoadoutIconScale = 0.45f;

    /// <summary>
    /// Each read makes a new Prefab around the same build method; keep the returned one if identity
    /// matters.
    /// </summary>
    public static Prefab Card => new("Card", BuildCard);

    public static Prefab Badge => new("GroupBadge", BuildBadge);

    /// <summary>
    /// The root image is transparent: it gives the button and the draggable a face the size of the
    /// card, while the visible frame is built beneath it as a child.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var face = new SceneObject("Card").AddComponent<Image>();
        face.Color = Color.Transparent;
        face.Rect.SizeDelta = CardSize;
        var view = face.AddComponent<FormationCardView>();
        view.button = face.AddComponent<Button>();
        view.draggable = face.AddComponent<Draggable>();
        view.draggable.ObjectType = Enums.DragObject.FormationSurvivorCard;
        // The frame hands back the node that portraits belong under, so the portrait is parented
        // there and not to the card root.
        view.frame = SurvivorCardFrameLayout.Build(face.Transform, out var portraits);
        view.potrait = CollectionLayout.Icon(portraits, "Potrait", Alignment.MiddleCenter, new Vector2(0f, 20f), new Vector2(200f, 200f));
        view.roleIcon = CollectionLayout.ScaledIcon(face.Transform, "RoleIcon", Alignment.UpperRight, new Vector2(-8f, -8f), 0.5f, 48f);
        for (var i = 0; i < 2; i++)
        {
            // The two group icons hang below the role icon, at y -62 and -112.
            view.groupIcons.Add(CollectionLayout.ScaledIcon(face.Transform, "GroupIcon" + i, Alignment.UpperRight, new Vector2(-8f, -62f - i * 50f), 0.35f, 46f));
        }
        var plate = UiBuilder.Image(face.Transform, "LevelPlate", UiSkinSprites.Pill, new Color(20, 12, 40, 220));
        // The plate must not catch the pointer, or it would take taps and drags meant for the
        // card.
        plate.RaycastTarget = false;
        plate.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 30f), new Vector2(200f, 48f));
        view.level = CollectionLayout.Label(plate.Transform, "Level", "", Alignment.MiddleLeft, new Vector2(14f, 0f), new Vector2(120f, 44f), 28f, UiSkin.TextLight);
        view.level.Font = UiSkin.TitleFont;
        view.cost = CollectionLayout.Label(plate.Transform, "Cost", "", Alignment.MiddleRight, new Vector2(-14f, 0f), new Vector2(70f, 44f), 28f, UiSkin.Accent, Alignment.MiddleRight);
        // The offset of 84 clears the level plate, whose offset of 30 and height of 48 reach 78.
        // The view gets the scene object, which can be switched on and off whole.
        view.inUseObject = CollectionLayout.Decoration(face.Transform, "InUse", CollectionArt.InUseRibbon, Alignment.LowerCenter, new Vector2(0f, 84f), new Vector2(130f, 46f)).SceneObject;
        return face.SceneObject;
    }

    /// <summary>Slot <paramref name="index"/>: its drop zone covers the whole slot, the drag source only the standing figure.</summary>
    public static FormationUnitPreviewView Slot(Transform parent, int index, Vector2 offset)
    {
        var zoneImage = UiBuilder.Image(parent, "Slot" + index, UiSkinSprites.Panel, new Color(20, 12, 40, 120));
        zoneImage.Type = ImageType.Sliced;
        zoneImage.Rect.Place(Alignment.UpperLeft, offset, SlotSize);
        var zone = zoneImage.AddComponent<DropZone>();
        zone.ObjectType = Enums.DropObject.FormationSurvivorPreview;
        // This index travels with the zone: the view passes it on when a drag starts, so it must
        // match the slot's place in the page's list of slot states.
        zone.PositionIndex = index;
        var view = zoneImage.AddComponent<FormationUnitPreviewView>();
        view.previewZone = zone;
        var t = zoneImage.Transform;
        CollectionLayout.Decoration(t, "Plinth", CollectionArt.FigurePlinth, Alignment.LowerCenter, new Vector2(0f, 70f), new Vector2(260f, 78f));
        // The "+" and the survivor each get a container stretched over the whole slot, and the
        // view shows one or the other. The plinth is a child of the slot itself, so it stays
        // visible in both cases.
        var undeployed = UiBuilder.Node(t, "UndeployedContainer");
        undeployed.Stretch();
        CollectionLayout.Decoration(undeployed.Transform, "Plus", CollectionArt.EmptySlotPlus, Alignment.MiddleCenter, new Vector2(0f, 20f), new Vector2(110f, 110f));
        view.undeployedContainer = undeployed.SceneObject;
        var deployed = UiBuilder.Node(t, "DeployedContainer");
        deployed.Stretch();
        view.deployedContainer = deployed.SceneObject;
        view.figure = new SceneObject("Figure", deployed.Transform).AddComponent<FigureGraphic>();
        view.figure.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 100f), new Vector2(10f, 10f));
        // Only the X scale is read and used for both axes, so the figure keeps its proportions.
        var scale = Constant.UnitLobbyConfig.Scale.X;
        view.figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The figure's own rect is just 10 by 10, too small to grab, so this transparent image of
        // 220 by 260 in front of it carries the draggable. It sits in the deployed container, so
        // an empty slot offers nothing to lift.
        var grip = UiBuilder.Image(deployed.Transform, "FigureGrip", null, Color.Transparent);
        grip.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 90f), new Vector2(220f, 260f));
        view.draggable = grip.AddComponent<Draggable>();
        view.draggable.ObjectType = Enums.DragObject.FormationSurvivorPreview;
        for (var i = 0; i < CardTier.MaxStars; i++)
        {
            // Centres the row whatever the number of stars: with five, x runs -72, -36, 0, 36, 72.
            // The step of 36 leaves a gap of 2 between stars 34 wide.
            var starOffset = new Vector2(-(CardTier.MaxStars - 1) * 18f + i * 36f, -8f);
            CollectionLayout.Decoration(deployed.Transform, "EmptyStar" + i, CollectionArt.EmptyStar, Alignment.UpperCenter, starOffset, new Vector2(34f, 34f));
            // The filled star lies exactly over the empty one. Only filled stars go into the list,
            // so switching one off uncovers the empty star beneath it.
            view.filledStars.Add(CollectionLayout.Decoration(deployed.Transform, "FilledStar" + i, CollectionArt.FilledStar, Alignment.UpperCenter, starOffset, new Vector2(34f, 34f)).SceneObject);
        }
        // The name plate belongs to the standing survivor: an emptied slot keeps its name, hidden with the figure.
        view.button = UiBuilder.Button(deployed.Transform, "Button", "", UiSkin.PanelDeep);
        view.button.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 12f), new Vector2(270f, 60f));
        view.name = CollectionLayout.Label(view.button.Transform, "Name", "", Alignment.MiddleCenter, Vector2.Zero, new Vector2(260f, 56f), 30f, UiSkin.TextLight, Alignment.MiddleCenter);
        view.name.Font = UiSkin.TitleFont;
        return view;
    }

    /// <summary>
    /// Builds a group badge with an icon and three stage markers. Each marker exists in an active
    /// and an inactive form, both with a count label of their own, so the view switches forms
    /// without restyling anything.
    /// </summary>
    private static SceneObject BuildBadge()
    {
        var panel = new SceneObject("GroupBadge").AddComponent<Image>();
        panel.Sprite = UiSkinSprites.Panel;
        panel.Type = ImageType.Sliced;
        panel.Color = UiSkin.PanelLight;
        panel.Rect.SizeDelta = BadgeSize;
        var view = panel.AddComponent<FormationGroupView>();
        view.button = panel.AddComponent<Button>();
        view.button.Colors = UiSkin.ButtonColors(UiSkin.PanelLight);
        view.icon = CollectionLayout.ScaledIcon(panel.Transform, "Icon", Alignment.MiddleLeft, new Vector2(10f, 0f), 0.7f, 96f);
        // The loop collects the labels by index, because the view keeps them in separately named
        // fields that a loop cannot address; they are handed over after it.
        var active = new Text[3];
        var inactive = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // Markers start at x 120, 190 and 260; the last, 60 wide, ends at 320, inside the
            // badge width of 340.
            var offset = new Vector2(120f + i * 70f, 0f);
            var off = CollectionLayout.Decoration(panel.Transform, "InactiveStage" + i, CollectionArt.StageInactive, Alignment.MiddleLeft, offset, new Vector2(60f, 60f));
            inactive[i] = CollectionLayout.Label(off.Transform, "Count", "", Alignment.MiddleCenter, Vector2.Zero, new Vector2(60f, 60f), 30f, UiSkin.TextDim, Alignment.MiddleCenter);
            // Added after the inactive marker at the same offset, so it covers that one if both
            // are on.
            var on = CollectionLayout.Decoration(panel.Transform, "ActiveStage" + i, CollectionArt.StageActive, Alignment.MiddleLeft, offset, new Vector2(60f, 60f));
            active[i] = CollectionLayout.Label(on.Transform, "Count", "", Alignment.MiddleCenter, Vector2.Zero, new Vector2(60f, 60f), 30f, UiSkin.Outline, Alignment.MiddleCenter);
            // Both lists grow in the same pass, so one index means the same stage in each.
            view.inactiveStages.Add(off.SceneObject);
            view.activeStages.Add(on.SceneObject);
        }
        (view.firstStageCount, view.secondStageCount, view.thirdStageCount) = (active[0], active[1], active[2]);
        (view.firstInactiveStageCount, view.secondInactiveStageCount, view.thirdInactiveStageCount) = (inactive[0], inactive[1], inactive[2]);
        return panel.SceneObject;
    }

    /// <summary>
    /// Builds one loadout of the strip. Icon, level and cost sit in a container apart from the
    /// panel, so the contents can be hidden while the panel stays in place. The index only goes
    /// into the object's name.
    /// </summary>
    public static FormationLoadoutItemView LoadoutItem(Transform parent, int index, Vector2 offset)
    {
        var slot = CollectionLayout.PlacedPanel(parent, "LoadoutItem" + index, Alignment.UpperRight, offset, new Vector2(240f, 120f), UiSkin.PanelDeep);
        var view = slot.AddComponent<FormationLoadoutItemView>();
        var container = UiBuilder.Node(slot.Transform, "Container");
        container.Stretch();
        view.container = container.SceneObject;
        view.icon = CollectionLayout.ScaledIcon(container.Transform, "Icon", Alignment.MiddleLeft, new Vector2(10f, 0f), LoadoutIconScale, 96f);
        view.level = CollectionLayout.Label(container.Transform, "Level", "", Alignment.UpperRight, new Vector2(-14f, -12f), new Vector2(110f, 44f), 30f, UiSkin.TextLight, Alignment.MiddleRight);
        view.cost = CollectionLayout.Label(container.Transform, "Cost", "", Alignment.LowerRight, new Vector2(-14f, 12f), new Vector2(110f, 44f), 30f, UiSkin.Accent, Alignment.MiddleRight);
        return view;
    }
}
