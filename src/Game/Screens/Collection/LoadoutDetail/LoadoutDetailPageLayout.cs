/*
 * Builds the scene objects of the loadout detail page in code and assigns them to the fields of
 * its views. Build makes the page and calls LevelUp and Ascend for the two pop-ups; BuildCard
 * makes the list's card, which the view copies at run time through the prefab kept in loadoutCard.
 * The order of creation matters, since later siblings lie over earlier ones: page content, then
 * the pop-up container, then the tutorial overlays, then the skip button. The pop-ups, their
 * container and the skip button start inactive, and the views switch them on.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Shell.Widgets.Dialogs;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>
/// The loadout detail page's layout: the list of loadouts on the left, the picked one with its level, stage and
/// buttons on the right, the resources on top, and the level-up and ascend pop-ups over a dim backdrop.
/// </summary>
public static class LoadoutDetailPageLayout
{
    /// <summary>
    /// The card's picture is the detail preview at 0.6: 192 * 0.6 is about 115, the size BuildCard
    /// passes along with this scale.
    /// </summary>
    public const float CardImageScale = 0.6f;
    /// <summary>
    /// Used both for the grid's cells and for the card's own rectangle, so the two stay equal.
    /// </summary>
    public static readonly Vector2 CardSize = new(190f, 210f);
    /// <summary>
    /// Measured from the page's upper left with y counted downward. The button negates y, while the
    /// tutorial overlay takes the point as it is, so moving it here moves both.
    /// </summary>
    private static readonly Vector2 FormationButtonAt = new(1540f, 930f);
    private static readonly Vector2 ButtonSize = new(300f, 96f);

    /// <summary>
    /// Hands over Build itself, not a built page, under the page's prefab key.
    /// </summary>
    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.LoadoutDetailPage, Build);

    /// <summary>
    /// Makes a new Prefab at each read; Build reads it once and the view makes its copies from that
    /// one.
    /// </summary>
    public static Prefab Card => new("LoadoutCard", BuildCard);

    private static SceneObject Build()
    {
        var (root, view, back, home) = PageShell.Build<LoadoutDetailPage, LoadoutDetailView, LoadoutDetailViewState>(null);
        // Page-level parts hang from the view's transform, and root is what goes back to the
        // caller.
        var t = view.Transform;
        (view.returnButton, view.homeButton) = (back, home);
        (view.userGold, view.userExperience) = PageShell.Resources(t);

        var list = CollectionLayout.PlacedPanel(t, "ListPanel", Alignment.UpperLeft, new Vector2(40f, -150f), new Vector2(680f, 890f), UiSkin.PanelDeep);
        // Centred in the 680 by 890 panel, the 660 by 870 scroll area leaves a margin of 10 on
        // each side.
        view.loadoutListContainer = CardGrid.Build(list.Transform, "CardScroll", "LoadoutListContainer", Alignment.MiddleCenter, Vector2.Zero, new Vector2(660f, 870f), CardSize, 3)
            .Transform;
        view.loadoutCard = Card;

        var detail = CollectionLayout.PlacedPanel(t, "DetailPanel", Alignment.UpperLeft, new Vector2(760f, -150f), new Vector2(1120f, 890f));
        var d = detail.Transform;
        view.loadoutPreview = CollectionLayout.ScaledIcon(d, "LoadoutPreview", Alignment.UpperLeft, new Vector2(40f, -40f), 1f, 192f);
        view.loadoutName = CollectionLayout.Label(d, "LoadoutName", "", Alignment.UpperLeft, new Vector2(270f, -40f), new Vector2(800f, 80f), 60f, UiSkin.Accent);
        view.loadoutName.Font = UiSkin.TitleFont;
        CollectionLayout.Label(d, "CostLabel", CollectionLayout.Loc("ui_insanity_cost"), Alignment.UpperLeft, new Vector2(270f, -140f), new Vector2(300f, 44f), 30f, UiSkin.TextDim);
        view.cost = CollectionLayout.Label(d, "Cost", "", Alignment.UpperLeft, new Vector2(580f, -140f), new Vector2(150f, 44f), 34f);
        CollectionLayout.Label(d, "CooldownLabel", CollectionLayout.Loc("ui_cooldown"), Alignment.UpperLeft, new Vector2(270f, -190f), new Vector2(300f, 44f), 30f, UiSkin.TextDim);
        view.cooldown = CollectionLayout.Label(d, "Cooldown", "", Alignment.UpperLeft, new Vector2(580f, -190f), new Vector2(150f, 44f), 34f);
        view.mechanic = CollectionLayout.Label(d, "Mechanic", "", Alignment.UpperLeft, new Vector2(40f, -290f), new Vector2(1040f, 110f), 32f, UiSkin.TextLight, Alignment.UpperLeft);
        view.result = CollectionLayout.Label(d, "Result", "", Alignment.UpperLeft, new Vector2(40f, -410f), new Vector2(1040f, 110f), 32f, UiSkin.Positive, Alignment.UpperLeft);
        // The two lines start 80 apart and are 70 high, which leaves a gap of 10.
        view.loadoutLevel = Line(d, "LoadoutLevel", "ui_level_up", -540f);
        view.ascendStage = Line(d, "AscendStage", "ui_ascend", -620f);
        view.levelUpButton = CollectionLayout.TextButton(d, "LevelUpButton", "ui_level_up", Alignment.LowerLeft, new Vector2(40f, 40f), ButtonSize);
        // Starts 340 to the right of the level-up button, which is 300 wide, so 40 stays free
        // between them.
        view.ascendButton = CollectionLayout.TextButton(d, "AscendButton", "ui_ascend", Alignment.LowerLeft, new Vector2(380f, 40f), ButtonSize);
        // Hangs from the page and not from the detail panel, because its position is in page
        // coordinates, shared with the tutorial overlay. It is made after the panel so that it
        // lies over it.
        view.formationButton = CollectionLayout.TextButton(t, "FormationButton", "ui_formation", Alignment.UpperLeft, new Vector2(FormationButtonAt.X, -FormationButtonAt.Y), ButtonSize,
            UiSkin.PanelLight);

        // Holds the backdrop and both pop-ups, so a pop-up is visible only while this node is
        // active too; LoadoutDetailView keeps it active as long as one of them is on.
        var container = UiBuilder.Node(t, "Container");
        container.Stretch();
        view.container = container.SceneObject;
        // Made before the pop-ups so that it lies under them: a click beside a pop-up lands here
        // and closes both, while a click on one does not.
        view.slideoutButton = UiBuilder.Button(container.Transform, "SlideoutButton", "", CollectionLayout.Dim);
        view.slideoutButton.Rect.Stretch();
        // The same colour in the four slots keeps the backdrop from changing shade with the
        // button's state.
        view.slideoutButton.Colors = new ColorBlock(CollectionLayout.Dim, CollectionLayout.Dim, CollectionLayout.Dim, CollectionLayout.Dim);
        view.loadoutLevelUpView = LevelUp(container.Transform);
        view.loadoutAscendView = Ascend(container.Transform);
        container.SceneObject.SetActive(false);

        view.loadoutInfoTutorial = TutorialOverlay.FullScreen(t, "LoadoutInfoTutorial", "tutorial_step_9_info");
        view.mechanicTutorial = TutorialOverlay.FullScreen(t, "MechanicTutorial", "tutorial_step_9_mechanic");
        view.resultTutorial = TutorialOverlay.FullScreen(t, "ResultTutorial", "tutorial_step_9_result");
        // Unlike the three full-screen steps, this one surrounds the formation button, and it
        // takes the button's own point and size to match it.
        view.loadoutFormationTutorial = TutorialOverlay.Around(t, "LoadoutFormationTutorial", FormationButtonAt, ButtonSize, "tutorial_step_9_formation");
        // The first three steps are buttons and give their scene objects; the last is a scene
        // object already.
        view.tutorialBlockList = [view.loadoutInfoTutorial.SceneObject, view.mechanicTutorial.SceneObject, view.resultTutorial.SceneObject, view.loadoutFormationTutorial];
        // Made last so that it lies over the full-screen tutorial steps and can still be clicked
        // while one of them shows.
        view.skipTutorialButton = CollectionLayout.TextButton(t, "SkipTutorialButton", "ui_skip_tutorial", Alignment.LowerLeft, new Vector2(60f, 40f), new Vector2(220f, 80f),
            UiSkin.PanelLight);
        view.skipTutorialButton.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds a captioned row and returns just its value text, which the view fills later. The
    /// panel's name gets "Line" added, so the value text can carry the plain name.
    /// </summary>
    private static Text Line(Transform parent, string name, string labelKey, float y)
    {
        var line = CollectionLayout.PlacedPanel(parent, name + "Line", Alignment.UpperLeft, new Vector2(40f, y), new Vector2(700f, 70f), UiSkin.PanelDeep);
        CollectionLayout.Label(line.Transform, "Label", CollectionLayout.Loc(labelKey), Alignment.MiddleLeft, new Vector2(28f, 0f), new Vector2(300f, 60f), 28f, UiSkin.TextDim);
        // Caption and value fit side by side in the 700 of the panel: 28 + 300 on the left and 340
        // + 28 on the right make 696.
        return CollectionLayout.Label(line.Transform, name, "", Alignment.MiddleRight, new Vector2(-28f, 0f), new Vector2(340f, 60f), 38f, UiSkin.TextLight, Alignment.MiddleRight);
    }

    private static LoadoutLevelUpView LevelUp(Transform parent)
    {
        var (dialog, body) = SurvivorUpgradePanelsLayout.Panel(parent, "LoadoutLevelUpView", "ui_level_up");
        var panel = dialog.Card;
        // The view sits on the pop-up's own panel, so switching its scene object leaves the
        // container and the backdrop alone.
        var view = panel.AddComponent<LoadoutLevelUpView>();
        var t = panel.Transform;
        view.level = body.Line("Level", -110f, 60f, 40f, UiSkin.TextLight, Alignment.MiddleCenter);
        // A value that does not grow has no row: the rows close up over it.
        var arguments = UiBuilder.Node(t, "Arguments");
        // Allows 70 for each row, so three rows would get a height of 210.
        arguments.Place(Alignment.UpperCenter, new Vector2(0f, -180f), new Vector2(760f, LoadoutPanelsFill.RowCount * 70f));
        arguments.AddComponent<VerticalLayoutGroup>().Spacing = 6f;
        // Takes the count from the class that fills the panel, so the number of row widgets
        // follows that constant.
        for (var i = 0; i < LoadoutPanelsFill.RowCount; i++)
        {
            // The offset is zero because the layout group sets the row's position, in the order
            // the rows are added.
            view.loadoutArgumentViews.Add(SurvivorUpgradePanelsLayout.Argument(arguments.Transform, "Argument" + i, Vector2.Zero));
        }
        var gold = SurvivorUpgradePanelsLayout.Cost(t, "GoldRequire", Constant.GoldId, new Vector2(-200f, 160f));
        var exp = SurvivorUpgradePanelsLayout.Cost(t, "ExpRequire", Constant.ExpId, new Vector2(200f, 160f));
        view.goldRequire = gold.Text;
        view.expRequire = exp.Text;
        view.levelUpbutton = SurvivorUpgradePanelsLayout.Confirm(dialog, "LevelUpbutton", "ui_level_up");
        view.maxedLevelGO = SurvivorUpgradePanelsLayout.MaxedSeal(t, "MaxedLevelGO");
        // At the top level the button and both costs give way to the seal. The costs are listed by
        // Root, the whole cost line, since Text is just its number.
        view.maxedDisableGOs = [view.levelUpbutton.SceneObject, gold.Root, exp.Root];
        // Starts hidden, separately from the container, so that opening one pop-up does not show
        // the other.
        panel.SceneObject.SetActive(false);
        return view;
    }

    private static LoadoutAscendView Ascend(Transform parent)
    {
        var (dialog, body) = SurvivorUpgradePanelsLayout.Panel(parent, "LoadoutAscendView", "ui_ascend");
        var panel = dialog.Card;
        var view = panel.AddComponent<LoadoutAscendView>();
        var t = panel.Transform;
        view.stage = body.Line("Stage", -120f, 60f, 44f, UiSkin.TextLight, Alignment.MiddleCenter);
        view.levelCap = body.Line("LevelCap", -210f, 50f, 34f, UiSkin.Accent, Alignment.MiddleCenter);
        var items = UiBuilder.Node(t, "Items");
        items.Place(Alignment.UpperCenter, new Vector2(0f, -280f), new Vector2(400f, 200f));
        // Two widgets are made, and LoadoutAscendView stops at the shorter list, so a third item
        // state would not be shown.
        for (var i = 0; i < 2; i++)
        {
            var item = ItemLayouts.Require(items.Transform, "AscendItemRequire" + i);
            // Puts the items at x -100 and 100, evenly around the centre of the 400 wide node.
            item.GetComponent<UiRect>()!.Place(Alignment.UpperCenter, new Vector2(-100f + i * 200f, 0f), ItemLayouts.RequireSize);
            view.ascendItemsRequire.Add(item);
        }
        // Ascending shows a single currency, so the cost stands at the centre and not at -200 or
        // 200 as in the level-up panel.
        var gold = SurvivorUpgradePanelsLayout.Cost(t, "GoldRequire", Constant.GoldId, new Vector2(0f, 170f));
        view.goldRequire = gold.Text;
        view.hint = CollectionLayout.Label(t, "Hint", "", Alignment.LowerCenter, new Vector2(0f, 60f), new Vector2(700f, 80f), 32f, UiSkin.TextDim, Alignment.MiddleCenter);
        view.ascendbutton = SurvivorUpgradePanelsLayout.Confirm(dialog, "Ascendbutton", "ui_ascend");
        view.maxedAscendGO = SurvivorUpgradePanelsLayout.MaxedSeal(t, "MaxedAscendGO");
        // The cap line is listed as well, since the top stage has no next cap to announce. Button
        // and hint are both here, and the view picks one of them below the top stage.
        view.maxedDisableGOs = [view.ascendbutton.SceneObject, view.hint.SceneObject, view.levelCap.SceneObject, gold.Root];
        panel.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Puts the background, the button and the view on one object: the whole card takes the click,
    /// and the view is found on the root of a copy.
    /// </summary>
    private static SceneObject BuildCard()
    {
        var face = new SceneObject("LoadoutCard").AddComponent<Image>();
        face.Sprite = UiSkinSprites.Panel;
        face.Type = ImageType.Sliced;
        face.Color = UiSkin.PanelLight;
        face.Rect.SizeDelta = CardSize;
        var view = face.AddComponent<LoadoutDetailCardView>();
        view.button = face.AddComponent<Button>();
        view.button.Colors = UiSkin.ButtonColors(UiSkin.PanelLight);
        view.image = CollectionLayout.ScaledIcon(face.Transform, "Image", Alignment.UpperCenter, new Vector2(0f, -16f), CardImageScale, 115f);
        // Both badges take the same place, which works because the presenter marks a card as main
        // or sub, not both.
        view.mainBadge = Badge(face.Transform, "MainBadge", "ui_main_loadout", UiSkin.Accent);
        view.subBadge = Badge(face.Transform, "SubBadge", "ui_sub_loadout", UiSkin.Positive);
        return face.SceneObject;
    }

    private static SceneObject Badge(Transform parent, string name, string key, Color color)
    {
        var badge = UiBuilder.Image(parent, name, UiSkinSprites.Pill, color);
        // Lets a click on the badge reach the card's button instead of stopping here.
        badge.RaycastTarget = false;
        badge.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 12f), new Vector2(150f, 44f));
        CollectionLayout.Label(badge.Transform, "Label", CollectionLayout.Loc(key), Alignment.MiddleCenter, Vector2.Zero, new Vector2(150f, 44f), 26f, UiSkin.Outline,
            Alignment.MiddleCenter).Font = UiSkin.TitleFont;
        return badge.SceneObject;
    }
}
