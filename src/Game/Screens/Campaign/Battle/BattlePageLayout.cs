/*
 * Builds the battle page's object tree in code and hands the finished widgets to the fields of
 * BattleView and BattleTutorials. Register stores a factory under the page's prefab key; when it
 * is called, Build makes the page, the view and the tutorial component, then the controls, the
 * tutorial overlays and, if asked for, the debug panel. The card lists it fills are indexed by
 * formation slot, which is how the presenter finds a card's view again.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Tutorials;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// The battle page's layout over the lane: the meters and the clock top left, settings top right, the five unit cards
/// along the bottom and the three loadout cards at the bottom right, the tutorial overlays and notes over them.
/// The debug shortcuts are built but stay hidden, and the debug spawner and top-up are left out, unless the game
/// runs with its debug controls.
/// </summary>
public static class BattlePageLayout
{
    /// <summary>
    /// The presenter adds one card state for each of the formation's five positions, so this count
    /// has to match them.
    /// </summary>
    public const int UnitCards = 5;
    /// <summary>
    /// Goes with the three main and sub loadout ids in the formation and the presenter's three
    /// handler holders.
    /// </summary>
    public const int LoadoutCards = 3;
    private const float CardGap = 14f;

    /// <summary>
    /// The factory captures debugUi, so the value given here decides how the page is built later,
    /// whenever that happens.
    /// </summary>
    public static void Register(bool debugUi)
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.BattlePage, () => Build(debugUi));
    }

    private static SceneObject Build(bool debugUi)
    {
        var root = new SceneObject(nameof(BattlePage));
        root.AddComponent<UiRect>().Stretch();
        var page = root.AddComponent<BattlePage>();
        var viewObject = new SceneObject(nameof(BattleView), root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        var view = viewObject.AddComponent<BattleView>();
        var tutorials = viewObject.AddComponent<BattleTutorials>();
        view.tutorials = tutorials;
        // The presenter takes its view from page.root when the page loads, so the link has to be
        // in place by then.
        page.root = view;
        var parent = viewObject.Transform;

        view.resourcesTransform = Resources(parent, viewObject);
        view.energyAdsButton = UiBuilder.Button(parent, "EnergyAdsButton", Text("battle_energy_ad"), UiSkin.Positive);
        view.energyAdsButton.GetComponent<Image>()!.Rect.Place(Alignment.UpperLeft, new Vector2(24f, -186f), new Vector2(300f, 76f));

        // These two blocks come before the unit cards among the parent's children; moving the
        // calls changes the sibling order.
        tutorials.firstUnitBlock = TutorialLayouts.Block(parent, "FirstUnitBlock", "battle_tutorial_first_unit", new Vector2(0f, 330f), Alignment.LowerCenter);
        tutorials.firstRangedBlock = TutorialLayouts.Block(parent, "FirstRangedBlock", "battle_tutorial_first_ranged", new Vector2(0f, 330f), Alignment.LowerCenter);

        view.formationTransform = UiBuilder.Node(parent, "FormationTransform");
        // Five cards have four gaps between them, so the row is five card widths plus 56.
        var formationWidth = UnitCards * UnitCardLayout.Size.X + (UnitCards - 1) * CardGap;
        view.formationTransform.Place(Alignment.LowerCenter, new Vector2(-150f, 16f), new Vector2(formationWidth, UnitCardLayout.Size.Y));
        for (var i = 0; i < UnitCards; i++)
        {
            var card = UnitCardLayout.Build(view.formationTransform.Transform, "UnitCard" + i);
            card.GetComponent<UiRect>()!.Place(Alignment.MiddleLeft, new Vector2(i * (UnitCardLayout.Size.X + CardGap), 0f), UnitCardLayout.Size);
            // The position in this list is the card's index: the presenter starts a cooldown on
            // unitCardButtons[index], so cards are added from left to right.
            view.unitCardButtons.Add(card);
        }
        tutorials.firstLoadoutUse = TutorialLayouts.TapBlock(parent, "FirstLoadoutUse", "battle_tutorial_loadout_1", new Vector2(0f, 120f));

        var loadouts = UiBuilder.Node(parent, "LoadoutTransform");
        // 3 * 140 + 2 * 14 = 448.
        var loadoutWidth = LoadoutCards * BattleLoadoutCardLayout.Size.X + (LoadoutCards - 1) * CardGap;
        loadouts.Place(Alignment.LowerRight, new Vector2(-24f, 24f), new Vector2(loadoutWidth, BattleLoadoutCardLayout.Size.Y));
        view.loadoutTransform = loadouts;
        for (var i = 0; i < LoadoutCards; i++)
        {
            var card = BattleLoadoutCardLayout.Build(loadouts.Transform, "LoadoutCard" + i);
            // The cards start at 0, 154 and 308, and the last one ends at 448, the row's right
            // edge.
            card.GetComponent<UiRect>()!.Place(Alignment.MiddleLeft, new Vector2(i * (BattleLoadoutCardLayout.Size.X + CardGap), 0f), BattleLoadoutCardLayout.Size);
            view.battleLoadoutCardButtons.Add(card);
        }

        view.settingButton = UiBuilder.Button(parent, "SettingButton", "", UiSkin.PanelLight);
        view.settingButton.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(-24f, -20f), new Vector2(96f, 96f));
        // Three pills 10 high at offsets -18, 0 and 18, with gaps of 8 between them, form the
        // button's menu sign.
        for (var i = -1; i <= 1; i++)
        {
            var line = WidgetArt.Decoration(view.settingButton.Transform, "Line", UiSkinSprites.Pill, UiSkin.TextLight);
            line.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, i * 18f), new Vector2(48f, 10f));
        }
        // The settings button is 96 wide and 24 from the right edge, so it reaches 120 inwards;
        // 136 leaves a gap of 16.
        view.zompediaButton = CornerButton(parent, "ZompediaButton", Text("battle_zompedia"), new Vector2(-136f, -24f), UiSkin.PanelLight);
        view.victoryButton = CornerButton(parent, "VictoryButton", Text("battle_debug_victory"), new Vector2(-24f, -240f), UiSkin.Positive);
        view.defeatedButton = CornerButton(parent, "DefeatedButton", Text("battle_debug_defeat"), new Vector2(-24f, -330f), UiSkin.Negative);
        // Both debug buttons are built either way, so the view's fields are filled; the flag only
        // decides whether they show.
        view.victoryButton.SceneObject.SetActive(debugUi);
        view.defeatedButton.SceneObject.SetActive(debugUi);

        BuildTutorials(parent, tutorials);
        view.skipTutorialButton = TutorialLayouts.Skip(parent, "battle_skip");
        tutorials.skipTutorialButton = view.skipTutorialButton;
        if (debugUi)
        {
            // Comes last because it is handed the formation, loadout and resource objects made
            // above.
            BattleDebugPanel.Build(parent, view.formationTransform.SceneObject, loadouts.SceneObject, view.resourcesTransform.SceneObject);
        }
        return root;
    }

    /// <summary>
    /// Needs viewObject besides the parent because the two meter sources are components of the
    /// view's object, while their bars hang under the panel.
    /// </summary>
    private static UiRect Resources(Transform parent, SceneObject viewObject)
    {
        var resources = UiBuilder.Node(parent, "ResourcesTransform").Stretch();
        var meters = UiBuilder.Panel(resources.Transform, "Meters", UiSkin.PanelDeep);
        // Without a raycast target the panel does not catch touches meant for what lies behind it.
        meters.RaycastTarget = false;
        meters.Rect.Place(Alignment.UpperLeft, new Vector2(24f, -20f), new Vector2(640f, 150f));
        Meter(viewObject.AddComponent<UpdateEnergy>(), meters.Transform, Text("battle_energy"), -20f, UnitCardLayout.EnergyColor);
        // This row sits 60 below the first; with captions 48 high it ends at 128, inside the
        // panel's 150.
        Meter(viewObject.AddComponent<UpdateInsanity>(), meters.Transform, Text("battle_insanity"), -80f, BattleLoadoutCardLayout.InsanityColor);
        var clockPanel = UiBuilder.Panel(resources.Transform, "Clock", UiSkin.PanelDeep);
        clockPanel.RaycastTarget = false;
        clockPanel.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -24f), new Vector2(220f, 76f));
        var clock = clockPanel.AddComponent<BattleClock>();
        clock.clock = UiBuilder.Title(clockPanel.Transform, "Time", "0:00", 46f);
        return resources;
    }

    /// <summary>
    /// Ties a MeterBar on a new slider to the given meter and lays out one row, caption on the left
    /// and bar on the right.
    /// </summary>
    private static void Meter(MeterDisplay meter, Transform parent, string caption, float top, Color color)
    {
        var label = UiBuilder.Title(parent, "Caption", caption, 30f, color);
        label.Alignment = Alignment.MiddleLeft;
        label.Rect.Place(Alignment.UpperLeft, new Vector2(24f, top), new Vector2(190f, 48f));
        var bar = UiBuilder.Slider(parent, "Bar");
        // The slider only displays a value, so it takes no input and its handle is hidden.
        bar.Interactable = false;
        bar.HandleRect?.SceneObject.SetActive(false);
        // A slider without a fill image keeps its own look; the row is still built.
        if (bar.FillRect?.GetComponent<Image>() is { } fill)
        {
            fill.Color = color;
        }
        // The bar is 36 high beside a caption of 48, so starting 6 lower centres it: 6 + 36 + 6 =
        // 48.
        bar.Rect.Place(Alignment.UpperLeft, new Vector2(216f, top - 6f), new Vector2(396f, 36f));
        var display = bar.AddComponent<MeterBar>();
        display.meter = meter;
        display.bar = bar;
        display.value = UiBuilder.Title(bar.Transform, "Value", "0", 26f, UiSkin.TextLight);
    }

    private static CommonButtonView CornerButton(Transform parent, string name, string label, Vector2 offset, Color face)
    {
        var button = ButtonLayouts.Common(parent, name, label, face);
        button.GetComponent<UiRect>()!.Place(Alignment.UpperRight, offset, new Vector2(220f, 76f));
        return button;
    }

    /// <summary>
    /// Runs after the first-unit, first-ranged and first-loadout blocks are set, because the list
    /// at its end reads them.
    /// </summary>
    private static void BuildTutorials(Transform parent, BattleTutorials tutorials)
    {
        tutorials.firstLoginBlock1 = TutorialLayouts.TapBlock(parent, "FirstLoginBlock1", "battle_tutorial_energy_1", new Vector2(380f, -200f), Alignment.UpperLeft);
        tutorials.firstLoginBlock2 = TutorialLayouts.TapBlock(parent, "FirstLoginBlock2", "battle_tutorial_energy_2", new Vector2(380f, -200f), Alignment.UpperLeft);
        var energyBlock = TutorialLayouts.TapBlock(parent, "EnergyTutorialBlock", "battle_tutorial_energy_3", new Vector2(380f, -200f), Alignment.UpperLeft);
        // One block fills two fields, as the object to show or hide and as the button to tap, so
        // they have to change together.
        tutorials.energyTutorialBlock = energyBlock.SceneObject;
        tutorials.deactiveButton = energyBlock;

        var pointer = UiBuilder.Image(parent, "FirstLoadoutPointerAnim", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(200));
        pointer.RaycastTarget = false;
        // The loadout row lies 24 to 472 from the right edge and reaches 184 up. The pointer, 420
        // to 490 from the right and starting 210 up, therefore hovers just above the first card's
        // left side.
        pointer.Rect.Place(Alignment.LowerRight, new Vector2(-420f, 210f), new Vector2(70f, 70f));
        pointer.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        pointer.SceneObject.SetActive(false);
        tutorials.firstLoadoutPointerAnim = pointer.SceneObject;
        var insanity = TutorialLayouts.TapBlock(parent, "InsanityTutorial", "battle_tutorial_loadout_3", new Vector2(380f, -200f), Alignment.UpperLeft);
        tutorials.insanityTutorial = insanity;

        tutorials.respawnTutorialToast = Toast(parent, "RespawnTutorialToast", "battle_toast_respawn");
        tutorials.busSaveTutorialToast = Toast(parent, "BusSaveTutorialToast", "battle_toast_bus");
        // Gathers the blocks and the pointer but not the toasts; a new tutorial block has to be
        // added here to be part of the list.
        tutorials.tutorialBlockList =
        [
            tutorials.firstLoginBlock1.SceneObject, tutorials.firstLoginBlock2.SceneObject, tutorials.energyTutorialBlock,
            tutorials.firstUnitBlock, tutorials.firstRangedBlock, tutorials.firstLoadoutUse.SceneObject,
            tutorials.firstLoadoutPointerAnim, tutorials.insanityTutorial.SceneObject,
        ];
    }

    private static ToastDialog Toast(Transform parent, string name, string textKey)
    {
        var holder = new SceneObject(name, parent).AddComponent<UiRect>();
        holder.Place(Alignment.UpperCenter, new Vector2(0f, -130f), new Vector2(820f, 96f));
        var toast = holder.AddComponent<ToastDialog>();
        toast.background = UiBuilder.Panel(holder.Transform, "Background", ArtPalette.Ink.WithAlpha(230));
        toast.background.RaycastTarget = false;
        toast.background.Rect.Stretch();
        toast.text = UiBuilder.Text(toast.background.Transform, "Text", Text(textKey), 32f, ArtPalette.LampCore);
        toast.text.Rect.Stretch(16f);
        // Background and text are made transparent separately, and only the background object,
        // which holds the text, is switched off. The holder stays active, and with it the
        // ToastDialog component.
        toast.background.Alpha = 0f;
        toast.text.Alpha = 0f;
        toast.background.SceneObject.SetActive(false);
        return toast;
    }

    /// <summary>
    /// The key is looked up while the page is being built and passed on as a finished string,
    /// whereas the tutorial builders are given the key itself.
    /// </summary>
    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
