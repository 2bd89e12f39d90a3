/*
 * Builds the formation page's object tree in code and hands its parts to the FormationView fields.
 * Register ties Build to the page's prefab key, so it must run before the page is first opened.
 * Slots and loadout items have a fixed number and are built here, while badges and cards vary and
 * are left to the view, which gets a container and a template for each.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// The formation page's layout: the five slots in a row, the group badges under them, the loadout strip on the right
/// and the card collection along the bottom (a drop zone under its whole area); the drag layer comes last.
/// </summary>
public static class FormationPageLayout
{
    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.FormationPage, Build);

    private static SceneObject Build()
    {
        var (root, view, back, home) = PageShell.Build<FormationPage, FormationView, FormationViewState>("ui_formation");
        var t = view.Transform;
        (view.returnButton, view.homeButton) = (back, home);

        for (var i = 0; i < FormationViewState.SlotCount; i++)
        {
            // Slots step 318 to the right from 40, so slot 0 starts at x 40, slot 1 at 358 and
            // slot 2 at 676.
            view.formationUnitPreviews.Add(FormationWidgetsLayout.Slot(t, i, new Vector2(40f + i * 318f, -186f)));
        }
        var groups = UiBuilder.Node(t, "GroupsContainer");
        // On a 1920 by 1080 screen this row ends at x 1620, just left of the loadout strip at
        // 1640, and at y 692, where the card panel begins (1080 - 20 - 368). Resizing one means
        // checking the others.
        groups.Place(Alignment.UpperLeft, new Vector2(40f, -572f), new Vector2(1580f, 120f));
        var row = groups.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = Alignment.MiddleLeft;
        view.groupsContainer = groups.Transform;
        view.groupTemplate = FormationWidgetsLayout.Badge;

        CollectionLayout.Label(t, "LoadoutsLabel", CollectionLayout.Loc("ui_loadouts"), Alignment.UpperRight, new Vector2(-40f, -186f), new Vector2(240f, 44f), 32f, UiSkin.Accent,
            Alignment.MiddleCenter).Font = UiSkin.TitleFont;
        var loadouts = UiBuilder.Node(t, "LoadoutItems");
        // Stretched over the page so that the items' upper-right offsets are measured from the
        // page's own corner.
        loadouts.Stretch();
        for (var i = 0; i < FormationViewState.LoadoutCount; i++)
        {
            // Items step down by 128 from -236: -236, -364, -492. A fourth would start at -620 and
            // meet the change button at -622.
            view.loadoutItems.Add(FormationWidgetsLayout.LoadoutItem(loadouts.Transform, i, new Vector2(-40f, -236f - i * 128f)));
        }
        view.changeLoadoutButton = CollectionLayout.TextButton(t, "ChangeLoadoutButton", "ui_change_loadout", Alignment.UpperRight, new Vector2(-40f, -622f), new Vector2(240f, 64f));
        // Two words on a narrow button: a smaller label keeps them on one line.
        view.changeLoadoutButton.GetComponentInChildren<Text>()!.FontSize = 28f;

        var collection = UiBuilder.Image(t, "CardCollection", UiSkinSprites.Panel, new Color(20, 12, 40, 150));
        collection.Type = ImageType.Sliced;
        collection.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 20f), new Vector2(1840f, 368f));
        // The zone sits on the panel and not on the scroll grid, so a drop on the margin around
        // the cards counts too.
        var zone = collection.AddComponent<DropZone>();
        zone.ObjectType = Enums.DropObject.FormationSurvivorCollection;
        view.cardCollection = zone;
        // The grid is 30 narrower and 16 lower than the panel, which leaves 15 at each side and 8
        // above and below, and it scrolls sideways.
        var cards = CardGrid.Build(collection.Transform, "CardScroll", "SurvivorCardsContainer", Alignment.MiddleCenter, Vector2.Zero, new Vector2(1810f, 352f),
            FormationWidgetsLayout.CardSize, 16, vertical: false);
        view.survivorCardsContainer = cards.Transform;
        view.cardTemplate = FormationWidgetsLayout.Card;

        view.dragGhost = DragGhost.Layer(t);
        return root;
    }
}
