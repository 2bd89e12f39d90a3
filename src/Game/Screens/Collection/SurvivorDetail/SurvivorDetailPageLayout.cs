/*
 * Builds the survivor detail page in code and hands its widgets to SurvivorDetailView. Register
 * passes Build to ScreenLayout; Build creates the page shell, then the left panel, the two stat
 * tables, the right column, the pop-up container and the tutorial overlays. Alternatives such as
 * the short and extended tables are both built here, with one of them switched off, so showing the
 * other later takes no new objects. Texts that depend on the survivor are left empty for the view
 * to fill. Several positions depend on each other, so moving one widget can mean moving its
 * neighbours or its tutorial area.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// The survivor detail page's layout: the survivor on the left, the stat table in the centre, the passive skill, the
/// level and rank lines and the upgrade buttons on the right, the resources in the top bar, and the two pop-ups over a
/// dim backdrop whose tap closes them.
/// </summary>
public static class SurvivorDetailPageLayout
{
    public const float FigureScale = 1.7f;
    /// <summary>
    /// Used for the empty and the filled stars alike, so view.stars has this many entries.
    /// </summary>
    private const int StarCount = 6;
    /// <summary>
    /// Measured from the upper right corner. The button and the tutorial area around it both use
    /// this value and the size below, so they move together.
    /// </summary>
    private static readonly Vector2 LevelUpButtonAt = new(-360f, -690f);
    private static readonly Vector2 UpgradeButtonSize = new(300f, 96f);

    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.SurvivorDetailPage, Build);

    private static SceneObject Build()
    {
        var (root, view, back, home) = PageShell.Build<SurvivorDetailPage, SurvivorDetailView, SurvivorDetailViewState>(null);
        var t = view.Transform;
        (view.returnButton, view.homeButton) = (back, home);
        (view.userGold, view.userExperience) = PageShell.Resources(t);

        LeftPanel(view, t);
        // The short table spans x 620 to 1220 beside the left panel, which ends at 600. The
        // extended table spans 40 to 1220 and so covers the place of both; it and its tighten
        // button therefore start hidden.
        view.shortTable = StatTableLayout.Short(t, "ShortTable", Alignment.UpperLeft, new Vector2(620f, -160f), new Vector2(600f, 560f));
        view.extendButton = CollectionLayout.TextButton(t, "ExtendButton", "ui_stats", Alignment.UpperLeft, new Vector2(770f, -740f), new Vector2(300f, 84f), UiSkin.PanelLight);
        view.extendTable = StatTableLayout.Extended(t, "ExtendTable", Alignment.UpperLeft, new Vector2(40f, -160f), new Vector2(1180f, 760f));
        view.extendTable.SceneObject.SetActive(false);
        view.tightenButton = CollectionLayout.TextButton(t, "TightenButton", "ui_stats", Alignment.UpperLeft, new Vector2(480f, -940f), new Vector2(300f, 84f), UiSkin.PanelLight);
        view.tightenButton.SceneObject.SetActive(false);

        RightColumn(view, t);

        // Holds the backdrop and both upgrade panels, so a single switch shows or hides them
        // together. It is off at first, and a panel inside it stays unseen until the container is
        // on.
        var container = UiBuilder.Node(t, "Container");
        container.Stretch();
        view.container = container.SceneObject;
        view.backgroundButton = UiBuilder.Button(container.Transform, "BackgroundButton", "", CollectionLayout.Dim);
        view.backgroundButton.Rect.Stretch();
        // All four button colours are the same, so the backdrop does not change shade when it is
        // hovered or pressed.
        view.backgroundButton.Colors = new ColorBlock(CollectionLayout.Dim, CollectionLayout.Dim, CollectionLayout.Dim, CollectionLayout.Dim);
        view.levelUpView = SurvivorUpgradePanelsLayout.LevelUp(container.Transform);
        view.rankUpView = SurvivorUpgradePanelsLayout.RankUp(container.Transform);
        container.SceneObject.SetActive(false);

        view.raycastUpgradeIntro = TutorialOverlay.FullScreen(t, "RaycastUpgradeIntro", "tutorial_step_8");
        // Turns the button's offset from the upper right into a left and top position on a 1920
        // wide page: 1920 - 360 - 300 = 1260 across and 690 down. The Y sign flips because the
        // layout counts downwards as negative and this area as positive.
        view.raycastLevelUpOpen = TutorialOverlay.Around(t, "RaycastLevelUpOpen",
            new Vector2(1920f + LevelUpButtonAt.X - UpgradeButtonSize.X, -LevelUpButtonAt.Y), UpgradeButtonSize, "tutorial_step_8_open");
        // This area is written as fixed numbers, x 790 to 1130 and y 750 to 850, so it does not
        // follow if the level-up panel's layout changes.
        view.raycastLevelUpClick = TutorialOverlay.Around(t, "RaycastLevelUpClick", new Vector2(790f, 750f), new Vector2(340f, 100f), "tutorial_step_8_click");
        // Gathers the three overlays as scene objects, in step order; the full-screen one is a
        // component, so its object is taken.
        view.tutorialBlockList = [view.raycastUpgradeIntro.SceneObject, view.raycastLevelUpOpen, view.raycastLevelUpClick];
        view.skipTutorialButton = CollectionLayout.TextButton(t, "SkipTutorialButton", "ui_skip_tutorial", Alignment.LowerLeft, new Vector2(60f, 40f), new Vector2(220f, 80f), UiSkin.PanelLight);
        view.skipTutorialButton.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the survivor's name, stars, figure, groups and role button. Positions in here are
    /// relative to the panel, not to the page.
    /// </summary>
    private static void LeftPanel(SurvivorDetailView view, Transform parent)
    {
        var panel = CollectionLayout.PlacedPanel(parent, "LeftPanelGO", Alignment.UpperLeft, new Vector2(40f, -160f), new Vector2(560f, 880f));
        view.leftPanelGO = panel.SceneObject;
        var p = panel.Transform;
        view.survivorName = CollectionLayout.Label(p, "SurvivorName", "", Alignment.UpperCenter, new Vector2(0f, -24f), new Vector2(500f, 70f), 52f, UiSkin.TextLight, Alignment.MiddleCenter);
        view.survivorName.Font = UiSkin.TitleFont;
        for (var i = 0; i < StarCount; i++)
        {
            // Stars stand 52 apart and are 48 wide, so six of them run from x 124 to 432 in the
            // 560 wide panel.
            var offset = new Vector2(124f + i * 52f, -100f);
            CollectionLayout.Decoration(p, "EmptyStar" + i, CollectionArt.EmptyStar, Alignment.UpperLeft, offset, new Vector2(48f, 48f));
            // Only the filled star is given to the view. Hiding it uncovers the empty one at the
            // same offset, so a rank is shown by switching filled stars alone.
            view.stars.Add(CollectionLayout.Decoration(p, "Star" + i, CollectionArt.FilledStar, Alignment.UpperLeft, offset, new Vector2(48f, 48f)).SceneObject);
        }
        view.skeletonGraphic = CollectionLayout.Figure(p, "SkeletonGraphic", new Vector2(280f, -560f), FigureScale, "1", "idle_lobby", 340f);
        for (var i = 0; i < 2; i++)
        {
            // Two slots start at x 40 and 290. The first name runs from 112 to 282, which leaves 8
            // before the second icon.
            var x = 40f + i * 250f;
            view.groups.Add(CollectionLayout.ScaledIcon(p, "Groups" + i, Alignment.UpperLeft, new Vector2(x, -660f), 0.5f, 64f));
            view.groupNames.Add(CollectionLayout.Label(p, "GroupNames" + i, "", Alignment.UpperLeft, new Vector2(x + 72f, -660f), new Vector2(170f, 64f), 28f));
        }
        view.roleButton = UiBuilder.Button(p, "RoleButton", "", UiSkin.PanelLight);
        view.roleButton.Rect.Place(Alignment.UpperLeft, new Vector2(40f, -750f), new Vector2(110f, 110f));
        view.role = CollectionLayout.ScaledIcon(view.roleButton.Transform, "Role", Alignment.MiddleCenter, Vector2.Zero, 0.9f, 86f);
        CollectionLayout.Label(p, "RoleLabel", CollectionLayout.Loc("ui_roles"), Alignment.UpperLeft, new Vector2(170f, -775f), new Vector2(300f, 60f), 30f, UiSkin.TextDim);
    }

    /// <summary>
    /// Builds the skill block, the level and rank lines, the upgrade buttons and the passive detail
    /// panel. Down the page the blocks take 160 to 490, 510 to 580, 590 to 660, 690 to 786 and 810
    /// to 906, so a taller block pushes into the next one.
    /// </summary>
    private static void RightColumn(SurvivorDetailView view, Transform parent)
    {
        // The two skill panels share a corner and differ in height: the extended one reaches down
        // to 660, across the level and rank lines, and starts hidden.
        view.extendSkillPanel = SkillPanel(parent, "ExtendSkillPanel", new Vector2(640f, 500f));
        view.extendSkillPanel.SceneObject.SetActive(false);
        view.tightSkillPanel = SkillPanel(parent, "TightSkillPanel", new Vector2(640f, 330f));
        // The skill's icon and texts live in a node of their own, outside both panels, so one set
        // serves whichever panel is shown and hiding a panel does not hide them.
        var info = UiBuilder.Node(parent, "SkillInfo");
        info.Place(Alignment.UpperRight, new Vector2(-40f, -160f), new Vector2(640f, 500f));
        var t = info.Transform;
        view.specialSkillIcon = CollectionLayout.ScaledIcon(t, "SpecialSkillIcon", Alignment.UpperLeft, new Vector2(24f, -24f), 0.75f, 96f);
        view.specialSkillTitle = CollectionLayout.Label(t, "SpecialSkillTitle", "", Alignment.UpperLeft, new Vector2(140f, -24f), new Vector2(360f, 56f), 38f, UiSkin.Accent);
        view.specialSkillLevel = CollectionLayout.Label(t, "SpecialSkillLevel", "", Alignment.UpperRight, new Vector2(-24f, -24f), new Vector2(120f, 56f), 30f, UiSkin.TextLight, Alignment.MiddleRight);
        CollectionLayout.Label(t, "PassiveLabel", CollectionLayout.Loc("ui_passive"), Alignment.UpperLeft, new Vector2(140f, -80f), new Vector2(300f, 36f), 24f, UiSkin.TextDim);
        // Ends at 140 + 170 = 310, so the description's box fits even the tight panel's height of
        // 330.
        view.specialSkillDescription = CollectionLayout.Label(t, "SpecialSkillDescription", "", Alignment.UpperLeft, new Vector2(24f, -140f), new Vector2(592f, 170f), 27f, UiSkin.TextLight, Alignment.UpperLeft);

        view.survivorLevel = Line(parent, "SurvivorLevel", "ui_level_up", -510f);
        view.survivorRank = Line(parent, "SurvivorRank", "ui_rank_up", -590f);
        view.levelUpButton = Noticeable(parent, "LevelUpButton", "ui_level_up", LevelUpButtonAt);
        // Ends 40 from the page's right edge; with a width of 300 it leaves a gap of 20 to the
        // level-up button, whose offset is -360.
        view.rankUpButton = Noticeable(parent, "RankUpButton", "ui_rank_up", new Vector2(-40f, -690f));

        view.extendPassiveDetailButton = UiBuilder.Button(parent, "ExtendPassiveDetailButton", "", UiSkin.PanelLight);
        view.extendPassiveDetailButton.Rect.Place(Alignment.UpperRight, new Vector2(-40f, -810f), new Vector2(640f, 96f));
        CollectionLayout.Label(view.extendPassiveDetailButton.Transform, "Title", CollectionLayout.Loc("ui_unique_passives"), Alignment.MiddleLeft, new Vector2(28f, 0f),
            new Vector2(360f, 80f), 32f, UiSkin.TextLight).Font = UiSkin.TitleFont;
        view.rank = CollectionLayout.Label(view.extendPassiveDetailButton.Transform, "Rank", "", Alignment.MiddleRight, new Vector2(-28f, 0f), new Vector2(220f, 80f), 30f,
            UiSkin.Accent, Alignment.MiddleRight);

        // Takes the place of the short table and its extend button, x 620 to 1220 and y 160 to
        // 900, and so starts hidden.
        var passives = CollectionLayout.PlacedPanel(parent, "UniquePassiveDetail", Alignment.UpperLeft, new Vector2(620f, -160f), new Vector2(600f, 740f), UiSkin.PanelDeep);
        UiBuilder.ScrollList(passives.Transform, "Scroll", out var content, spacing: 6f).GetComponent<UiRect>()!.Stretch(12f);
        view.uniquePassiveDetail = passives.SceneObject;
        view.uniquePassiveContainer = content.Transform;
        // Only the template and the container are given to the view; no passive entry is built
        // here.
        view.uniquePassiveItem = UniquePassiveEntryLayout.Template;
        passives.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fixes the corner and offset for both skill panels, so that they can differ in size alone.
    /// </summary>
    private static Button SkillPanel(Transform parent, string name, Vector2 size)
    {
        var button = UiBuilder.Button(parent, name, "", UiSkin.Panel);
        button.Rect.Place(Alignment.UpperRight, new Vector2(-40f, -160f), size);
        return button;
    }

    /// <summary>
    /// Returns just the value text on the right, which the view fills; the label on the left is
    /// localised once here and not kept.
    /// </summary>
    private static Text Line(Transform parent, string name, string labelKey, float y)
    {
        var line = CollectionLayout.PlacedPanel(parent, name + "Line", Alignment.UpperRight, new Vector2(-40f, y), new Vector2(640f, 70f), UiSkin.PanelDeep);
        CollectionLayout.Label(line.Transform, "Label", CollectionLayout.Loc(labelKey), Alignment.MiddleLeft, new Vector2(28f, 0f), new Vector2(300f, 60f), 28f, UiSkin.TextDim);
        return CollectionLayout.Label(line.Transform, name, "", Alignment.MiddleRight, new Vector2(-28f, 0f), new Vector2(300f, 60f), 38f, UiSkin.TextLight, Alignment.MiddleRight);
    }

    /// <summary>
    /// Puts the view on the button's own object and hands it that button, so the returned view
    /// gives access to both the tap and the badge.
    /// </summary>
    private static NoticeableButtonView Noticeable(Transform parent, string name, string labelKey, Vector2 offset)
    {
        var button = CollectionLayout.TextButton(parent, name, labelKey, Alignment.UpperRight, offset, UpgradeButtonSize);
        var view = button.AddComponent<NoticeableButtonView>();
        view.button = button;
        // The positive offset pushes the badge 12 beyond the button's upper right corner on both
        // axes.
        view.upgradeableBadge = CollectionLayout.Decoration(button.Transform, "UpgradeableBadge", CollectionArt.LevelUpBadge, Alignment.UpperRight, new Vector2(12f, 12f), new Vector2(40f, 40f)).SceneObject;
        // Hidden until something shows it; NoticeableButtonView.Initialize sets it from
        // Upgradeable when it runs.
        view.upgradeableBadge.SetActive(false);
        return view;
    }
}
