/*
 * Builds the combine page's object tree in code and hands the created parts to the view's fields.
 * Register ties Build to the page's prefab key; Build then makes the shell, the detail panel,
 * three slot previews, the collection strip, the tutorial prompts and the drag layer. Zone and
 * Half stamp each drop target with its slot index and half, which is how a drop later tells the
 * presenter where it landed. No data is filled in here: texts that depend on a loadout start empty
 * and are set by the views' bindings.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>
/// The combine page's layout: the picked loadout's details on the left, the three slots (main half over sub half),
/// the collection along the bottom over its drop zone, the tutorial prompts, and the drag layer last.
/// </summary>
public static class LoadoutListPageLayout
{
    /// <summary>
    /// The views load these pictures at native size, so the scale decides how large each one
    /// appears. At 0.45 against 0.6, a sub is drawn at three quarters of a main's scale.
    /// </summary>
    public const float DetailImageScale = 0.7f;
    public const float MainImageScale = 0.6f;
    public const float SubImageScale = 0.45f;
    public const float CardImageScale = 0.6f;
    /// <summary>
    /// Three previews of this width, placed 430 apart, leave a gap of 20 between neighbours.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(410f, 640f);
    /// <summary>
    /// Shared by the card's own rect and the grid's cells, so the two stay equal when it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(210f, 250f);

    /// <summary>
    /// Build is passed as a method, not called here.
    /// </summary>
    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.LoadoutListPage, Build);

    /// <summary>
    /// Each read makes a new Prefab around BuildCard; Build reads it once and keeps the result on
    /// the view.
    /// </summary>
    public static Prefab Card => new("LoadoutCard", BuildCard);

    private static SceneObject Build()
    {
        var (root, view, back, home) = PageShell.Build<LoadoutListPage, LoadoutListView, LoadoutListViewState>("ui_loadouts");
        var t = view.Transform;
        (view.returnButton, view.homeButton) = (back, home);

        Detail(view, t);
        // Previews are added in slot order, so list position, PositionIndex and the presenter's
        // slot number agree. The x offsets come out as 590, 1020 and 1450.
        for (var i = 0; i < LoadoutListViewState.SlotCount; i++)
        {
            view.loadoutPreviews.Add(Preview(t, i, new Vector2(590f + i * 430f, -140f)));
        }

        var collection = UiBuilder.Image(t, "LoadoutCollectionZone", UiSkinSprites.Panel, new Color(20, 12, 40, 150));
        collection.Type = ImageType.Sliced;
        collection.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 20f), new Vector2(1840f, 280f));
        // The zone sits on the strip's background, so a half dragged out of a slot can be dropped
        // on the collection to remove it from the formation.
        view.loadoutCollectionZone = collection.AddComponent<DropZone>();
        view.loadoutCollectionZone.ObjectType = Enums.DropObject.FormationLoadoutCollection;
        // The grid scrolls sideways only; its 270 height holds one row of cards 250 high.
        var cards = CardGrid.Build(collection.Transform, "CardScroll", "LoadoutListContainer", Alignment.MiddleCenter, Vector2.Zero, new Vector2(1810f, 270f), CardSize, 16,
            vertical: false);
        view.loadoutListContainer = cards.Transform;
        view.loadoutCard = Card;

        view.collectionTutorial = TutorialOverlay.FullScreen(t, "CollectionTutorial", "tutorial_step_9_collection");
        view.subloadoutTutorial = TutorialOverlay.FullScreen(t, "SubloadoutTutorial", "tutorial_step_9_sub");
        view.combineTutorial = TutorialOverlay.FullScreen(t, "CombineTutorial", "tutorial_step_9_combine");
        // Both hints point at slot 0, the only slot the presenter accepts during the tutorial.
        // They read the finished previews, so this must stay after the loop that adds them.
        view.draggingLoadoutAnim = Hint(t, "DraggingLoadoutAnim", view.loadoutPreviews[0].mainDropZone.GetComponent<UiRect>()!);
        view.draggingSubloadoutAnim = Hint(t, "DraggingSubloadoutAnim", view.loadoutPreviews[0].subDropZone.GetComponent<UiRect>()!);
        // These five objects are given to CollectionViews.SetupTutorial as one group; a new prompt
        // or hint has to be added here as well to be handled with them.
        view.tutorialBlockList = [view.collectionTutorial.SceneObject, view.subloadoutTutorial.SceneObject, view.combineTutorial.SceneObject,
            view.draggingLoadoutAnim, view.draggingSubloadoutAnim];
        view.skipTutorialButton = CollectionLayout.TextButton(t, "SkipTutorialButton", "ui_skip_tutorial", Alignment.UpperLeft, new Vector2(220f, -30f), new Vector2(220f, 80f),
            UiSkin.PanelLight);
        // Starts hidden, like the two hints; the tutorial setup receives the button separately
        // from the block list.
        view.skipTutorialButton.SceneObject.SetActive(false);
        // One ghost serves the cards and the slot halves. It is created after the other children,
        // which matters if siblings are drawn in order.
        view.dragGhost = DragGhost.Layer(t);
        return root;
    }

    /// <summary>
    /// Lays out the panel for the picked loadout and stores its changing texts on the page view.
    /// The text blocks are 460 wide at x 30, which leaves a margin of 30 on both sides of the 520
    /// panel. The two caption labels are not stored, since nothing updates them.
    /// </summary>
    private static void Detail(LoadoutListView view, Transform parent)
    {
        var panel = CollectionLayout.PlacedPanel(parent, "DetailPanel", Alignment.UpperLeft, new Vector2(40f, -140f), new Vector2(520f, 640f));
        var p = panel.Transform;
        view.loadoutImage = CollectionLayout.ScaledIcon(p, "LoadoutImage", Alignment.UpperCenter, new Vector2(0f, -20f), DetailImageScale, 134f);
        view.loadoutName = CollectionLayout.Label(p, "LoadoutName", "", Alignment.UpperCenter, new Vector2(0f, -170f), new Vector2(480f, 60f), 42f, UiSkin.Accent, Alignment.MiddleCenter);
        view.loadoutName.Font = UiSkin.TitleFont;
        CollectionLayout.Label(p, "CostLabel", CollectionLayout.Loc("ui_insanity_cost"), Alignment.UpperLeft, new Vector2(30f, -240f), new Vector2(300f, 44f), 28f, UiSkin.TextDim);
        view.cost = CollectionLayout.Label(p, "Cost", "", Alignment.UpperRight, new Vector2(-30f, -240f), new Vector2(140f, 44f), 32f, UiSkin.TextLight, Alignment.MiddleRight);
        CollectionLayout.Label(p, "CooldownLabel", CollectionLayout.Loc("ui_cooldown"), Alignment.UpperLeft, new Vector2(30f, -290f), new Vector2(300f, 44f), 28f, UiSkin.TextDim);
        view.cooldown = CollectionLayout.Label(p, "Cooldown", "", Alignment.UpperRight, new Vector2(-30f, -290f), new Vector2(140f, 44f), 32f, UiSkin.TextLight, Alignment.MiddleRight);
        view.mechanic = CollectionLayout.Label(p, "Mechanic", "", Alignment.UpperLeft, new Vector2(30f, -350f), new Vector2(460f, 130f), 26f, UiSkin.TextLight, Alignment.UpperLeft);
        view.result = CollectionLayout.Label(p, "Result", "", Alignment.UpperLeft, new Vector2(30f, -490f), new Vector2(460f, 130f), 26f, UiSkin.Positive, Alignment.UpperLeft);
    }

    /// <summary>
    /// Builds one slot as two drop zones under two alternative containers. The zones are children
    /// of the panel and not of a container, so the main zone still takes a drop while the slot is
    /// empty and its active container is hidden.
    /// </summary>
    private static LoadoutPreviewView Preview(Transform parent, int index, Vector2 offset)
    {
        var panel = CollectionLayout.PlacedPanel(parent, "Preview" + index, Alignment.UpperLeft, offset, PreviewSize, UiSkin.PanelDeep);
        var view = panel.AddComponent<LoadoutPreviewView>();
        var p = panel.Transform;
        // The main zone spans 16 to 216 from the top and the sub zone 226 to 376, so they do not
        // overlap and a drop has one clear half.
        view.mainDropZone = Zone(p, "MainDropZone", index, true, new Vector2(0f, -16f), new Vector2(380f, 200f));
        view.subDropZone = Zone(p, "SubDropZone", index, false, new Vector2(0f, -226f), new Vector2(380f, 150f));
        // Shown while the slot has no main; LoadoutPreviewView switches between this and the
        // active container by MainId.
        var inactive = UiBuilder.Node(p, "InactiveContainer");
        inactive.Stretch();
        CollectionLayout.Decoration(inactive.Transform, "Socket", CollectionArt.EmptySlotPlus, Alignment.UpperCenter, new Vector2(0f, -60f), new Vector2(110f, 110f));
        CollectionLayout.Label(inactive.Transform, "MainLabel", CollectionLayout.Loc("ui_main_loadout"), Alignment.UpperCenter, new Vector2(0f, -180f), new Vector2(360f, 40f), 28f,
            UiSkin.TextDim, Alignment.MiddleCenter);
        view.inactiveContainer = inactive.SceneObject;
        var active = UiBuilder.Node(p, "ActiveContainer");
        active.Stretch();
        view.activeContainer = active.SceneObject;
        var a = active.Transform;
        (view.mainLoadoutImage, view.mainDrag, view.mainImageDropZone) = Half(a, "MainLoadoutImage", index, true, new Vector2(0f, -30f), MainImageScale, 115f);
        // Takes the sub half's place while there is no sub: the view shows either this or the sub
        // picture. It carries no drop zone, as the sub zone of the panel takes the drop.
        view.emptySubBack = CollectionLayout.Decoration(a, "EmptySubBack", CollectionArt.EmptySlotPlus, Alignment.UpperCenter, new Vector2(0f, -250f), new Vector2(86f, 86f)).SceneObject;
        (view.subLoadoutImage, view.subDrag, view.subImageDropZone) = Half(a, "SubLoadoutImage", index, false, new Vector2(0f, -240f), SubImageScale, 86f);
        CollectionLayout.Label(a, "SubLabel", CollectionLayout.Loc("ui_sub_loadout"), Alignment.UpperCenter, new Vector2(0f, -338f), new Vector2(360f, 34f), 24f, UiSkin.TextDim,
            Alignment.MiddleCenter);
        // The fields from here on are children of the active container, so they vanish with it,
        // and old texts of an emptied slot are never seen.
        view.loadoutName = CollectionLayout.Label(a, "LoadoutName", "", Alignment.UpperCenter, new Vector2(0f, -150f), new Vector2(380f, 48f), 32f, UiSkin.Accent, Alignment.MiddleCenter);
        view.loadoutName.Font = UiSkin.TitleFont;
        view.cost = CollectionLayout.Label(a, "Cost", "", Alignment.UpperLeft, new Vector2(24f, -380f), new Vector2(160f, 40f), 28f, UiSkin.TextLight);
        view.prepareTime = CollectionLayout.Label(a, "PrepareTime", "", Alignment.UpperRight, new Vector2(-24f, -380f), new Vector2(160f, 40f), 28f, UiSkin.TextLight, Alignment.MiddleRight);
        view.mechanic = CollectionLayout.Label(a, "Mechanic", "", Alignment.UpperLeft, new Vector2(24f, -430f), new Vector2(362f, 96f), 22f, UiSkin.TextLight, Alignment.UpperLeft);
        // The result's tints are dark inks: they sit on a paper slip.
        var resultBack = UiBuilder.Image(a, "ResultBack", UiSkinSprites.Panel, ArtPaperTint);
        resultBack.Type = ImageType.Sliced;
        // The slip is only a background and must not catch the pointer.
        resultBack.RaycastTarget = false;
        resultBack.Rect.Place(Alignment.UpperLeft, new Vector2(14f, -524f), new Vector2(382f, 104f));
        // Lies inside the slip with 16 to spare on the left and right: 30 to 380 within 14 to 396.
        view.result = CollectionLayout.Label(a, "Result", "", Alignment.UpperLeft, new Vector2(30f, -536f), new Vector2(350f, 84f), 22f, UiSkin.TextLight, Alignment.UpperLeft);
        return view;
    }

    private static Color ArtPaperTint => Core.Art.ArtPalette.Paper;

    /// <summary>
    /// Creates a drop target for one half of a slot. At alpha 10 of 255 its panel is barely
    /// visible. PositionIndex and IsMain identify the target, so they must match the preview being
    /// built.
    /// </summary>
    private static DropZone Zone(Transform parent, string name, int index, bool isMain, Vector2 offset, Vector2 size)
    {
        var image = UiBuilder.Image(parent, name, UiSkinSprites.Panel, new Color(255, 255, 255, 10));
        image.Type = ImageType.Sliced;
        image.Rect.Place(Alignment.UpperCenter, offset, size);
        var zone = image.AddComponent<DropZone>();
        zone.ObjectType = Enums.DropObject.FormationLoadoutPreview;
        zone.PositionIndex = index;
        zone.IsMain = isMain;
        return zone;
    }

    /// <summary>
    /// Creates a filled half's picture, which is both a drag source and a drop target. The picture
    /// covers the zone beneath it, so it carries a DropZone with the same index and half; without
    /// that, dropping onto an occupied half would not reach the slot.
    /// </summary>
    private static (Image Image, Draggable Drag, DropZone Zone) Half(Transform parent, string name, int index, bool isMain, Vector2 offset, float scale, float slot)
    {
        var image = CollectionLayout.ScaledIcon(parent, name, Alignment.UpperCenter, offset, scale, slot);
        // Needed for the pointer to find the picture, both to lift it and to drop on it.
        image.RaycastTarget = true;
        var drag = image.AddComponent<Draggable>();
        // Marks the drag as coming from a slot; a collection card uses FormationLoadoutCard
        // instead, which keeps adding and swapping apart.
        drag.ObjectType = Enums.DragObject.FormationLoadoutPreview;
        drag.IgnoreRaycast = image;
        var zone = image.AddComponent<DropZone>();
        zone.ObjectType = Enums.DropObject.FormationLoadoutPreview;
        zone.PositionIndex = index;
        zone.IsMain = isMain;
        return (image, drag, zone);
    }

    /// <summary>
    /// Creates a hidden pointing hand whose animation is aimed at the target rect. LoadoutListView
    /// switches it on when the matching prompt is tapped and off once the drop is accepted.
    /// </summary>
    private static SceneObject Hint(Transform parent, string name, UiRect target)
    {
        var hand = CollectionLayout.Decoration(parent, name, CollectionArt.PointingHand, Alignment.LowerCenter, new Vector2(-600f, 120f), new Vector2(120f, 120f));
        var anim = hand.AddComponent<SimpleDraggingAnim>();
        anim.TargetImage = hand;
        anim.TargetRectTransform = target;
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    /// <summary>
    /// Builds the card that is copied for each loadout. Image, Button, Draggable and the view share
    /// one object, so the whole face can be tapped and dragged. The ghost is left unset here, since
    /// it belongs to the page and is assigned to each copy.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var face = new SceneObject("LoadoutCard").AddComponent<Image>();
        face.Sprite = UiSkinSprites.Panel;
        face.Type = ImageType.Sliced;
        face.Color = UiSkin.PanelLight;
        face.Rect.SizeDelta = CardSize;
        var view = face.AddComponent<LoadoutCardView>();
        view.button = face.AddComponent<Button>();
        view.button.Colors = UiSkin.ButtonColors(UiSkin.PanelLight);
        view.draggable = face.AddComponent<Draggable>();
        view.draggable.ObjectType = Enums.DragObject.FormationLoadoutCard;
        view.image = CollectionLayout.ScaledIcon(face.Transform, "Image", Alignment.UpperCenter, new Vector2(0f, -14f), CardImageScale, 115f);
        view.level = CollectionLayout.Label(face.Transform, "Level", "", Alignment.LowerLeft, new Vector2(16f, 14f), new Vector2(100f, 44f), 28f, UiSkin.TextLight);
        view.cost = CollectionLayout.Label(face.Transform, "Cost", "", Alignment.LowerRight, new Vector2(-16f, 14f), new Vector2(80f, 44f), 28f, UiSkin.Accent, Alignment.MiddleRight);
        return face.SceneObject;
    }
}
