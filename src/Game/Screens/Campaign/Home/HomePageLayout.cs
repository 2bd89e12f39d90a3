/*
 * Builds the lobby's scene objects in code and hands the interactive ones to HomeView. Register
 * stores the builder under the home page's prefab key, and Build then runs from back to front:
 * room, formation row, door, menu, side buttons, header, tutorial blockers and debug panel. That
 * order matters, since later siblings lie over earlier ones and take the taps first. Only layout
 * and labels are decided here; the presenter and view supply the lobby's data and behaviour.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Tutorials;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>
/// The basement lobby: brick walls under a hanging lamp, the menu down the left wall and along the floor, the
/// formation standing in the lamp light, and the door out on the right with the current stage's plate above it.
/// </summary>
public static class HomePageLayout
{
    /// <summary>
    /// Size of one formation preview; the container is five of these wide, 5 × 220 = 1100.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(220f, 360f);
    private static readonly Vector2 DebugButtonSize = new(300f, 90f);
    private static readonly Color Brick = Color.FromHex("#2B1F3F");
    private static readonly Color Mortar = Color.FromHex("#1D1530");
    private static readonly Color Floor = Color.FromHex("#3A2A3A");
    private static readonly Color Wood = Color.FromHex("#6B4226");

    /// <summary>
    /// Object names with their label keys. The order is the layout: the first four entries go down
    /// the left wall, the other eight along the floor, and HomeView.menuButtons receives them in
    /// this same order, so moving an entry moves its button and its index.
    /// </summary>
    public static readonly (string Name, string Key)[] Menu =
    [
        ("LocationButton", "home_map"), ("ShopButton", "home_shop"), ("GachaButton", "home_gacha"), ("UnitButton", "home_unit"),
        ("GambleCardButton", "home_gamble_card"), ("BasementButton", "home_basement"), ("ClanButton", "home_clan"),
        ("QuestButton", "home_quest"), ("StorageButton", "home_storage"), ("ZompediaButton", "home_zompedia"),
        ("MailButton", "home_mail"), ("NewsButton", "home_news"),
    ];

    /// <summary>
    /// The flag is captured by the builder and used when the page is built, not when it is
    /// registered.
    /// </summary>
    public static void Register(bool debugUi = false)
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.HomePage, () => Build(debugUi));
    }

    private static SceneObject Build(bool debugUi)
    {
        var (root, page, view) = ScreenLayout.Root<HomePage, HomeView>();
        // The page reaches its view through root; the presenter reads it in ViewDidLoad before
        // doing anything else.
        page.root = view;
        var viewObject = view.SceneObject;
        var p = viewObject.Transform;

        // The room comes first so that the rest of the lobby is drawn over it.
        Room(p);
        var previews = UiBuilder.Node(p, "FormationPreviewContainer");
        // The x of -60 is shared with the lamp and the rug, which keeps the formation in the
        // light; moving one means moving them together.
        previews.Place(Alignment.LowerCenter, new Vector2(-60f, 200f), new Vector2(5 * PreviewSize.X, PreviewSize.Y));
        var row = previews.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Alignment.LowerCenter;
        view.formationPreviewContainer = previews.Transform;
        // This hands over the build method itself, not a finished preview, so previews can be made
        // later as the formation requires.
        view.unitPreviewPref = UnitPreviewLayout.Build;

        Door(p, view);
        MenuButtons(p, view);
        view.comunityButton = Plain(p, "ComunityButton", "home_community", Alignment.UpperRight, new Vector2(-40f, -170f));
        view.commanderButton = Plain(p, "CommanderButton", "home_commander", Alignment.UpperRight, new Vector2(-40f, -260f));
        view.dailySupportButton = Plain(p, "DailySupportButton", "home_daily_support", Alignment.UpperRight, new Vector2(-40f, -350f));
        view.header = HeaderLayout.Build(p);

        view.lobbyIntroBlocker = TutorialLayouts.Block(p, "LobbyIntroBlocker", "home_tutorial_lobby", new Vector2(0f, 120f));
        // Built while its blocker is awake, so the button's rectangle exists.
        view.lobbyIntroBlocker.SetActive(true);
        view.offLobbyIntroBlocker = UiBuilder.Button(view.lobbyIntroBlocker.Transform, "OffLobbyIntroBlocker", "OK", UiSkin.Accent);
        view.offLobbyIntroBlocker.GetComponent<Image>()!.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, -60f), new Vector2(200f, 80f));
        // Put back to sleep once its button is placed; the tutorial turns it on when needed.
        view.lobbyIntroBlocker.SetActive(false);
        view.raycastBlocker2 = TutorialLayouts.Block(p, "RaycastBlocker2", "home_tutorial_lobby", new Vector2(0f, 120f));
        // The x of 420 lies clear of the left column of buttons, which ends at 40 + 300 = 340.
        view.raycastBlockerUnit = TutorialLayouts.Block(p, "RaycastBlockerUnit", "home_tutorial_upgrade", new Vector2(420f, -340f), Alignment.UpperLeft);
        view.raycastBlockerLoadout = TutorialLayouts.Block(p, "RaycastBlockerLoadout", "home_tutorial_loadout", new Vector2(420f, -520f), Alignment.UpperLeft);
        // Built after its own blocker, so the loadout tutorial leaves it tappable.
        view.loadoutButton = Plain(p, "LoadoutButton", "home_loadout", Alignment.UpperLeft, new Vector2(40f, -530f));
        // Comes after the blockers, so that it stays tappable while one of them covers the lobby.
        view.skipTutorialButton = TutorialLayouts.Skip(p, "home_skip");
        // Lists the blockers built above, so that tutorial code can treat them as a group; a new
        // blocker has to be added here as well.
        view.tutorialBlockList = [view.lobbyIntroBlocker, view.raycastBlocker2, view.raycastBlockerUnit, view.raycastBlockerLoadout];
        DebugPanel(p, view, debugUi);
        return root;
    }

    // The debug shortcuts, shown only when the app starts with its debug controls.
    private static void DebugPanel(Transform parent, HomeView view, bool debugUi)
    {
        // The panel and its buttons are built whatever the flag says, so the view's fields are
        // filled in either case; the flag only decides whether the panel is visible.
        var panel = UiBuilder.Panel(parent, "DebugContainer", UiSkin.PanelDeep.WithAlpha(230));
        // Room for three columns and two rows with gaps of 20: 3 × 300 + 4 × 20 = 980 wide and 2 ×
        // 90 + 3 × 20 = 240 high.
        panel.Rect.Place(Alignment.MiddleCenter, new Vector2(-60f, 40f), new Vector2(DebugButtonSize.X * 3 + 80f, DebugButtonSize.Y * 2 + 60f));
        var p = panel.Transform;
        view.DebugContainer = panel.SceneObject;
        view.supplyCheatButton = DebugButton(p, "SupplyCheatButton", "home_debug_gold", 0, UiSkin.Accent);
        view.expCheatButton = DebugButton(p, "ExpCheatButton", "home_debug_experience", 1, UiSkin.Accent);
        view.levelCheatButton = DebugButton(p, "LevelCheatButton", "home_debug_level", 2, UiSkin.Accent);
        view.survivorCheatButton = DebugButton(p, "SurvivorCheatButton", "home_debug_survivors", 3, UiSkin.Positive);
        // The field names do not match the labels: backButton carries the clear-stages label and
        // clearButton the hide label.
        view.backButton = DebugButton(p, "BackButton", "home_debug_clear_stages", 4, UiSkin.Positive);
        view.clearButton = DebugButton(p, "ClearButton", "home_debug_hide", 5, UiSkin.Negative);
        panel.SceneObject.SetActive(debugUi);
    }

    private static Button DebugButton(Transform parent, string name, string key, int index, Color face)
    {
        var button = UiBuilder.Button(parent, name, Text(key), face);
        // The remainder gives the column and the whole division the row. Index 4 is column 1, row
        // 1, so x is 20 + 320 = 340 and y is -20 - 110 = -130.
        var offset = new Vector2(20f + index % 3 * (DebugButtonSize.X + 20f), -20f - index / 3 * (DebugButtonSize.Y + 20f));
        button.GetComponent<Image>()!.Rect.Place(Alignment.UpperLeft, offset, DebugButtonSize);
        return button;
    }

    /// <summary>
    /// Paints the backdrop from back to front: mortar, bricks, lamp, floor and rug. Reordering the
    /// calls changes what covers what.
    /// </summary>
    private static void Room(Transform parent)
    {
        UiBuilder.Image(parent, "Wall", UiSkinSprites.White, Mortar).Rect.Stretch();
        var wall = WidgetArt.Decoration(parent, "Bricks", HomeWallArt.Wall(Brick), Color.White);
        wall.Rect.Place(Alignment.UpperLeft, HomeWallArt.Offset, HomeWallArt.Size);
        var glow = WidgetArt.Decoration(parent, "LampGlow", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(55));
        glow.Rect.Place(Alignment.UpperCenter, new Vector2(-60f, -60f), new Vector2(1300f, 1100f));
        var cord = WidgetArt.Decoration(parent, "Cord", UiSkinSprites.White, ArtPalette.Ink);
        cord.Rect.Place(Alignment.UpperCenter, new Vector2(-60f, 0f), new Vector2(6f, 250f));
        var bulb = WidgetArt.Decoration(parent, "Bulb", UiSkinSprites.Circle, ArtPalette.LampCore);
        // The cord hangs 250 down and the bulb starts at 240, so they overlap by 10 and show no
        // gap.
        bulb.Rect.Place(Alignment.UpperCenter, new Vector2(-60f, -240f), new Vector2(56f, 56f));
        bulb.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        var floor = WidgetArt.Decoration(parent, "Floor", UiSkinSprites.White, Floor);
        // As wide as the reference screen and 240 high, enough to hold the lower menu row, which
        // reaches from 40 to 116.
        floor.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(ReferenceScreen.Width, 240f));
        var rug = WidgetArt.Decoration(parent, "Rug", UiSkinSprites.Pill, ArtPalette.Blood.WithAlpha(160));
        rug.Rect.Place(Alignment.LowerCenter, new Vector2(-60f, 170f), new Vector2(1150f, 80f));
    }

    /// <summary>
    /// Builds the frame, the door, the stage plate and the knob in that order, each over the one
    /// before.
    /// </summary>
    private static void Door(Transform parent, HomeView view)
    {
        var frame = WidgetArt.Decoration(parent, "DoorFrame", UiSkinSprites.Button, ArtPalette.Ink);
        // Larger than the door and drawn behind it, so a dark edge shows: 20 at either side, 10
        // below and 30 above.
        frame.Rect.Place(Alignment.LowerRight, new Vector2(-90f, 200f), new Vector2(300f, 460f));
        view.doorButton = ButtonLayouts.Common(parent, "DoorButton", Text("home_door"), Wood);
        view.doorButton.GetComponent<UiRect>()!.Place(Alignment.LowerRight, new Vector2(-110f, 210f), new Vector2(260f, 420f));
        // Nailed to the door itself, clear of the buttons on the wall above it; taps go through it to the door.
        var plate = UiBuilder.Panel(parent, "StageProgressPlate", ArtPalette.Paper);
        // The plate and its text both have to let taps through; if either caught them, that part
        // of the door would stop responding.
        plate.RaycastTarget = false;
        plate.Rect.Place(Alignment.LowerRight, new Vector2(-100f, 520f), new Vector2(280f, 76f));
        plate.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        // Starts empty; the text comes from the view state's StageProgress, which the presenter
        // sets.
        view.stageProgress = UiBuilder.Text(plate.Transform, "StageProgress", "", 30f, ArtPalette.Ink, font: UiSkin.TitleFont);
        view.stageProgress.RaycastTarget = false;
        // A child of the door's button, so its offset counts from the door's left edge and it
        // moves along with the door.
        var knob = WidgetArt.Decoration(view.doorButton.Button.Transform, "Knob", UiSkinSprites.Circle, ArtPalette.Gold);
        knob.Rect.Place(Alignment.MiddleLeft, new Vector2(28f, -30f), new Vector2(30f, 30f));
    }

    private static void MenuButtons(Transform parent, HomeView view)
    {
        for (var i = 0; i < Menu.Length; i++)
        {
            var (name, key) = Menu[i];
            var button = ButtonLayouts.Lockable(parent, name, Text(key), i == 0 ? UiSkin.Accent : UiSkin.PanelLight);
            var rect = button.GetComponent<UiRect>()!;
            // The first four step down by 90 from -170, ending at -440, and the loadout button at
            // -530 continues that step. The others step right by 200, from x 40 for index 4 to 40
            // + 7 × 200 = 1440 for index 11. Being 188 wide, they leave gaps of 12.
            if (i < 4)
            {
                rect.Place(Alignment.UpperLeft, new Vector2(40f, -170f - i * 90f), new Vector2(300f, 80f));
            }
            else
            {
                rect.Place(Alignment.LowerLeft, new Vector2(40f + (i - 4) * 200f, 40f), new Vector2(188f, 76f));
            }
            view.menuButtons.Add(button);
        }
    }

    /// <summary>
    /// A button without a lock face, of the same 300 by 80 as the left menu column. Callers space
    /// them 90 apart, which leaves 10 between neighbours.
    /// </summary>
    private static Button Plain(Transform parent, string name, string key, Alignment at, Vector2 offset)
    {
        var button = UiBuilder.Button(parent, name, Text(key), UiSkin.PanelLight);
        button.GetComponent<Image>()!.Rect.Place(at, offset, new Vector2(300f, 80f));
        return button;
    }

    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
