/*
 * Builds the survivor list page in code and wires its widgets into the fields of SurvivorListView.
 * Register ties Build to the page's prefab key; Build makes the shell, then the info panel through
 * InfoPanel, then the card grid and the tutorial widgets. Group and Stat are the helpers for the
 * panel's repeated parts. Creation order matters in places: later siblings lie above earlier ones,
 * and the damage label is found by its child index. Texts that depend on the survivor start empty.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>
/// The survivor list's layout: the info panel on the left (figure on its plinth, name, stars, groups, role, passive,
/// stats, level and the details button), the card grid on the right with the formation and sort buttons under it.
/// </summary>
public static class SurvivorListPageLayout
{
    public const float FigureScale = 1.6f;
    private const int StarCount = 6;

    /// <summary>
    /// Build is passed, not called, so registering creates no widgets by itself.
    /// </summary>
    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.SurvivorListPage, Build);

    private static SceneObject Build()
    {
        // The shell supplies the root, the view and the two navigation buttons; the rest of the
        // page is hung under the view's transform.
        var (root, view, back, home) = PageShell.Build<SurvivorListPage, SurvivorListView, SurvivorListViewState>("ui_survivors", 220f);
        var t = view.Transform;
        (view.returnButton, view.homeButton) = (back, home);
        view.shopButton = CollectionLayout.IconButton(t, "ShopButton", CollectionArt.ShopIcon, Alignment.UpperRight, new Vector2(-90f, CollectionLayout.TopBarY), UiSkin.Accent);

        InfoPanel(view, t);

        // The cell size comes from the card layout, so a change to the card's size carries over to
        // the grid.
        var grid = CardGrid.Build(t, "CardScroll", "CardContainer", Alignment.UpperRight, new Vector2(-40f, -150f), new Vector2(1080f, 760f),
            SurvivorCardLayout.Size, 4);
        view.cardContainer = grid.Transform;
        // Only the template is stored here; the grid stays empty until cards are made from the
        // card states.
        view.cardTemplate = SurvivorCardLayout.Template;
        view.formationButton = CollectionLayout.TextButton(t, "FormationButton", "ui_formation", Alignment.LowerRight, new Vector2(-400f, 60f));
        view.sortButton = CollectionLayout.TextButton(t, "SortButton", "ui_sort", Alignment.LowerRight, new Vector2(-80f, 60f), face: UiSkin.PanelLight);

        // Created after the panel, the grid and the buttons above, so that it covers them. A
        // widget that must stay usable during the tutorial has to be created after this line.
        var blocker = CollectionLayout.Blocker(t, "TutorialBlocker");
        view.tutorialBlocker = blocker.SceneObject;
        view.tutorialBlockList = [blocker.SceneObject];
        // Above the blocker: the details button is the upgrade tutorial's way on. It sits in the info panel's corner.
        view.characterDetailButton = CollectionLayout.TextButton(t, "CharacterDetailButton", "ui_details", Alignment.LowerLeft, new Vector2(270f, 60f), new Vector2(300f, 84f));
        view.skipTutorialButton = CollectionLayout.TextButton(t, "SkipTutorialButton", "ui_skip_tutorial", Alignment.LowerLeft, new Vector2(80f, 60f), new Vector2(220f, 80f), UiSkin.PanelLight);
        // The blocker and the skip button start inactive, so the page opens unobstructed until
        // something activates them through the view's fields.
        blocker.SceneObject.SetActive(false);
        view.skipTutorialButton.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the left panel and the view fields that belong to it. Children are placed from the
    /// panel's upper left corner, so y offsets grow more negative downwards.
    /// </summary>
    private static void InfoPanel(SurvivorListView view, Transform parent)
    {
        var panel = CollectionLayout.PlacedPanel(parent, "InfoPanel", Alignment.UpperLeft, new Vector2(40f, -160f), new Vector2(760f, 880f));
        var p = panel.Transform;
        view.skeletonGraphic = CollectionLayout.Figure(p, "SkeletonGraphic", new Vector2(190f, -400f), FigureScale, "1", "idle_lobby", 300f);
        view.survivorLevel = CollectionLayout.Label(p, "SurvivorLevel", "", Alignment.UpperLeft, new Vector2(40f, -428f), new Vector2(300f, 46f), 34f, UiSkin.Accent, Alignment.MiddleCenter);

        view.survivorName = CollectionLayout.Label(p, "SurvivorName", "", Alignment.UpperLeft, new Vector2(380f, -30f), new Vector2(360f, 70f), 46f, UiSkin.TextLight);
        view.survivorName.Font = UiSkin.TitleFont;
        // Each star is a pair at one spot: the empty one is made first and the filled one covers
        // it. Only the filled ones go into view.stars, so hiding one uncovers the empty star. The
        // step of 52 leaves a gap of 4 between stars 48 wide, with x running from 380 to 640.
        for (var i = 0; i < StarCount; i++)
        {
            var offset = new Vector2(380f + i * 52f, -110f);
            CollectionLayout.Decoration(p, "EmptyStar" + i, CollectionArt.EmptyStar, Alignment.UpperLeft, offset, new Vector2(48f, 48f));
            view.stars.Add(CollectionLayout.Decoration(p, "Star" + i, CollectionArt.FilledStar, Alignment.UpperLeft, offset, new Vector2(48f, 48f)).SceneObject);
        }
        // The presenter keeps exactly two group states, so this count has to match. The entries
        // start at y -180 and -264; the second ends at -336, just above the role button at -350.
        for (var i = 0; i < 2; i++)
        {
            view.survivorGroups.Add(Group(p, "SurvivorGroup" + i, new Vector2(380f, -180f - i * 84f)));
        }
        var roleButton = UiBuilder.Button(p, "RoleButton", "", UiSkin.PanelLight);
        roleButton.Rect.Place(Alignment.UpperLeft, new Vector2(380f, -350f), new Vector2(110f, 110f));
        view.roleButton = roleButton;
        view.roleImage = CollectionLayout.ScaledIcon(roleButton.Transform, "RoleImage", Alignment.MiddleCenter, Vector2.Zero, 0.9f, 86f);

        var passive = UiBuilder.Panel(p, "Passive", UiSkin.PanelDeep, shadow: false);
        passive.Rect.Place(Alignment.UpperLeft, new Vector2(30f, -496f), new Vector2(700f, 120f));
        view.skillIcon = CollectionLayout.Icon(passive.Transform, "SkillIcon", Alignment.MiddleLeft, new Vector2(16f, 0f), new Vector2(96f, 96f));
        view.skillIcon.PreserveAspect = true;
        CollectionLayout.Label(passive.Transform, "PassiveLabel", CollectionLayout.Loc("ui_passive"), Alignment.UpperLeft, new Vector2(130f, -8f), new Vector2(300f, 36f), 24f, UiSkin.TextDim);
        view.skillName = CollectionLayout.Label(passive.Transform, "SkillName", "", Alignment.UpperLeft, new Vector2(130f, -44f), new Vector2(420f, 60f), 34f, UiSkin.Accent);
        view.skillLevel = CollectionLayout.Label(passive.Transform, "SkillLevel", "", Alignment.UpperRight, new Vector2(-20f, -44f), new Vector2(140f, 60f), 30f, UiSkin.TextLight, Alignment.MiddleRight);

        // The last two arguments are column and row: the left column holds time, health and move
        // speed, the right one energy, damage and attack speed.
        view.preparedTime = Stat(p, "PreparedTime", "stat_preptime", 0, 0);
        view.energy = Stat(p, "Energy", "stat_energy", 1, 0);
        view.health = Stat(p, "Health", "stat_health", 0, 1);
        // A null key leaves the label empty, because its text depends on the survivor's attack
        // type.
        view.damage = Stat(p, "Damage", null, 1, 1);
        // Stat returns the value text, so the label is reached through the shared cell. It is
        // child 0 because Stat creates it before the value; swapping those two would put the
        // damage type in the wrong text.
        view.damageType = view.damage.Transform.Parent!.GetChild(0).SceneObject.GetComponent<Text>()!;
        view.moveSpeed = Stat(p, "MoveSpeed", "stat_movespd", 0, 2);
        view.attackSpeed = Stat(p, "AttackSpeed", "stat_atkspd", 1, 2);
    }

    /// <summary>
    /// Makes a tappable group entry whose button is also its container, so switching the container
    /// off removes the tap area along with the icon and name.
    /// </summary>
    private static SurvivorGroup Group(Transform parent, string name, Vector2 offset)
    {
        var button = UiBuilder.Button(parent, name, "", UiSkin.PanelDeep);
        button.Rect.Place(Alignment.UpperLeft, offset, new Vector2(350f, 72f));
        var group = button.AddComponent<SurvivorGroup>();
        group.container = button.SceneObject;
        group.button = button;
        group.icon = CollectionLayout.ScaledIcon(button.Transform, "Icon", Alignment.MiddleLeft, new Vector2(8f, 0f), 0.5f, 64f);
        group.groupName = CollectionLayout.Label(button.Transform, "GroupName", "", Alignment.MiddleLeft, new Vector2(84f, 0f), new Vector2(260f, 60f), 30f);
        return group;
    }

    // A labelled stat in a two-column grid under the passive; the label of the damage row is its damage type.
    private static Text Stat(Transform parent, string name, string? labelKey, int column, int row)
    {
        // Column 1, row 2 lands at x = 40 + 350 = 390 and y = -632 - 92 = -724. Cells are 330 wide
        // and 44 high, which leaves gaps of 20 between columns and 2 between rows.
        var cell = UiBuilder.Node(parent, name + "Stat");
        cell.Place(Alignment.UpperLeft, new Vector2(40f + column * 350f, -632f - row * 46f), new Vector2(330f, 44f));
        // Must stay the first child of the cell, since InfoPanel looks up the damage label by
        // index. Its width of 220 and the value's 110 together fill the cell's 330.
        var label = CollectionLayout.Label(cell.Transform, labelKey is null ? "DamageType" : "Label", labelKey is null ? "" : CollectionLayout.Loc(labelKey),
            Alignment.MiddleLeft, Vector2.Zero, new Vector2(220f, 46f), 26f, UiSkin.TextDim);
        // Long translations are cut with an ellipsis and so do not run into the value on the
        // right.
        label.Overflow = TextOverflow.Ellipsis;
        return CollectionLayout.Label(cell.Transform, name, "", Alignment.MiddleRight, Vector2.Zero, new Vector2(110f, 46f), 30f, UiSkin.TextLight, Alignment.MiddleRight);
    }
}
