/*
 * Builds the stage detail modal and, as a separate prefab, the sheet shown inside it. Register
 * ties both builders to their keys. Build lays out the card, creates the tabs through Tab and
 * gives the view's TabGroup one source per tab, each pointing at the sheet key. BuildSheet
 * supplies what that key stands for. The energy icon is drawn in code and kept in the asset
 * registry, while the difficulty badges are looked up there.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>
/// A card under a dim: the three difficulty tabs in their colours across the top, the chosen difficulty's sheet
/// (title, story and mission) in the middle, the energy it costs and Start along the bottom, a close button.
/// </summary>
public static class StageDetailModalLayout
{
    /// <summary>
    /// The key links two places: Register stores BuildSheet under it, and the tab sources ask for
    /// it.
    /// </summary>
    public const string InfoSheet = "Prefabs/StageDetail/StageInfoSheet.prefab";
    private const string BoltKey = "Textures/tex_ui_stage_detail_energy";
    private static readonly Vector2 CardSize = new(1200f, 780f);
    private static readonly Vector2 TabSize = new(330f, 110f);
    /// <summary>
    /// Indexed by difficulty minus one, so the order must stay easiest to hardest.
    /// </summary>
    private static readonly Color[] Tones = [Color.FromHex("#8BD35A"), Color.FromHex("#F0A267"), Color.FromHex("#E0485A")];

    /// <summary>
    /// Both registrations are needed, since the modal's tabs refer to the sheet by key.
    /// </summary>
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.StageDetailModal, Build);
        ScreenLayout.RegisterOnce(InfoSheet, BuildSheet);
    }

    private static SceneObject Build()
    {
        var (root, modal, view) = ScreenLayout.Root<StageDetailModal, StageDetailModalView>();
        modal.root = view;
        var viewObject = view.SceneObject;
        UiBuilder.Image(viewObject.Transform, "Dim", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(170)).Rect.Stretch();
        var card = UiBuilder.Panel(viewObject.Transform, "Card", UiSkin.Panel);
        card.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, CardSize);
        var c = card.Transform;

        // The field names run one step ahead of the labels' numbering: normalButton is difficulty
        // 1, hardButton 2 and nightmareButton 3. Centres 370 apart with tabs 330 wide leave gaps
        // of 40, and the outer edges at 535 stay within the card's half width of 600.
        view.normalButton = Tab(c, "NormalButton", 1, -370f);
        view.hardButton = Tab(c, "HardButton", 2, 0f);
        view.nightmareButton = Tab(c, "NightmareButton", 3, 370f);

        var sheetArea = UiBuilder.Panel(c, "SheetArea", UiSkin.PanelDeep, shadow: false);
        // The area spans 170 to 610 below the card's top, leaving 170 of the 780 for the bottom
        // row, where Start reaches up to 140.
        sheetArea.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -170f), new Vector2(1120f, 440f));
        var sheets = UiBuilder.Node(sheetArea.Transform, "SheetContainer");
        sheets.Stretch();
        var container = sheets.AddComponent<SheetContainer>();
        view.tabGroup = viewObject.AddComponent<TabGroup>();
        view.tabGroup.sheetContainer = container;
        // The list order is the tab order, so a source's index plus one is its difficulty. All
        // three use the same sheet prefab; the difference between them has to come from the data
        // given to each sheet.
        view.tabGroup.sources = new[] { view.normalButton, view.hardButton, view.nightmareButton }
            .Select(b => new TabSource { button = b.button.OnClick, sheetResourceKey = InfoSheet })
            .ToList();

        var energy = UiBuilder.Text(c, "EnergyCaption", Text("stage_select_energy"), 34f, UiSkin.Accent, Alignment.MiddleLeft, UiSkin.TitleFont);
        energy.Rect.Place(Alignment.LowerLeft, new Vector2(60f, 50f), new Vector2(200f, 80f));
        var bolt = UiBuilder.Image(c, "EnergyBolt", Bolt(), Color.White);
        bolt.RaycastTarget = false;
        // The bolt's middle lies at 56 + 34 = 90, the same height as the 80-high texts placed at
        // 50.
        bolt.Rect.Place(Alignment.LowerLeft, new Vector2(236f, 56f), new Vector2(68f, 68f));
        // The dash is shown until a cost is written into this field.
        view.energyCost = UiBuilder.Text(c, "EnergyCost", "-", 40f, UiSkin.TextLight, Alignment.MiddleLeft, UiSkin.TitleFont);
        view.energyCost.Rect.Place(Alignment.LowerLeft, new Vector2(316f, 50f), new Vector2(160f, 80f));
        view.startButton = UiBuilder.Button(c, "StartButton", Text("stage_select_start"), UiSkin.Accent);
        view.startButton.GetComponent<Image>()!.Rect.Place(Alignment.LowerRight, new Vector2(-50f, 40f), new Vector2(320f, 100f));
        view.returnButton = UiBuilder.Button(c, "ReturnButton", "X", UiSkin.Negative);
        view.returnButton.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(24f, 24f), new Vector2(84f, 84f));
        return root;
    }

    /// <summary>A tab: grey with a lock under its coloured face, which shows while the difficulty is unlocked; a lamp ring while chosen.</summary>
    private static DifficultyButton Tab(Transform parent, string name, int difficulty, float x)
    {
        var holder = UiBuilder.Node(parent, name + "Holder");
        holder.Place(Alignment.UpperCenter, new Vector2(x, -40f), TabSize);
        var tab = holder.AddComponent<DifficultyButton>();
        // Created before the button so that it lies behind it. Being 18 larger in both directions,
        // it shows as a border 9 wide.
        var ring = UiBuilder.Image(holder.Transform, "ActiveMask", UiSkinSprites.Button, ArtPalette.LampCore);
        ring.RaycastTarget = false;
        ring.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, TabSize + new Vector2(18f, 18f));
        tab.activeMask = ring.SceneObject;
        // This grey button with its own label is the locked look; the coloured face made next
        // covers it completely.
        tab.button = UiBuilder.Button(holder.Transform, name, Text("difficulty_" + difficulty), UiSkin.Disabled);
        tab.button.GetComponent<Image>()!.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, TabSize);
        // Difficulty 1 takes Tones[0]; a number outside 1 to 3 throws here.
        var face = UiBuilder.Image(tab.button.Transform, "UnlockedMask", UiSkinSprites.Button, Tones[difficulty - 1]);
        // The face covers the whole button, so it must let input through for the tab to be
        // clickable.
        face.RaycastTarget = false;
        face.Rect.Stretch();
        tab.unlockedMask = face.SceneObject;
        // Badge and label are children of the face, not of the button, so they belong to the
        // unlocked look and come and go with it.
        var badge = UiBuilder.Image(face.Transform, "Badge", Badge(difficulty), Color.White);
        badge.RaycastTarget = false;
        badge.PreserveAspect = true;
        badge.Rect.Place(Alignment.MiddleLeft, new Vector2(14f, 0f), new Vector2(84f, 84f));
        var label = UiBuilder.Text(face.Transform, "Label", Text("difficulty_" + difficulty), UiSkin.ButtonLabelSize, ArtPalette.Ink, Alignment.MiddleCenter, UiSkin.TitleFont);
        label.RaycastTarget = false;
        // The name gets 330 - 110 = 220 of the tab's width, keeping it to the right of the badge.
        label.Rect.Place(Alignment.MiddleRight, new Vector2(-14f, 0f), new Vector2(TabSize.X - 110f, TabSize.Y));
        return tab;
    }

    /// <summary>
    /// Title, description and mission start as empty strings and are exposed through
    /// StageInfoView's fields. In the 440-high area the description ends 280 below the top and the
    /// mission line begins at 330, so the description can grow by less than 50 before they meet.
    /// </summary>
    private static SceneObject BuildSheet()
    {
        var (root, sheet, view) = ScreenLayout.Root<StageInfoSheet, StageInfoView>();
        sheet.root = view;
        var viewObject = view.SceneObject;
        var v = viewObject.Transform;
        view.stageTitle = UiBuilder.Title(v, "StageTitle", "", 50f);
        view.stageTitle.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -30f), new Vector2(1040f, 70f));
        view.stageDescription = UiBuilder.Text(v, "StageDescription", "", 30f, UiSkin.TextDim);
        view.stageDescription.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -120f), new Vector2(1000f, 160f));
        var caption = UiBuilder.Text(v, "MissionCaption", Text("stage_select_mission"), 32f, UiSkin.Accent, Alignment.MiddleLeft, UiSkin.TitleFont);
        caption.Rect.Place(Alignment.LowerLeft, new Vector2(50f, 50f), new Vector2(220f, 60f));
        view.missionTarget = UiBuilder.Text(v, "MissionTarget", "", 32f, UiSkin.TextLight, Alignment.MiddleLeft);
        view.missionTarget.Rect.Place(Alignment.LowerLeft, new Vector2(270f, 50f), new Vector2(800f, 60f));
        return root;
    }

    /// <summary>
    /// Draws the energy icon through the asset registry, so later builds find the key and load it
    /// again without a second registration.
    /// </summary>
    private static Sprite Bolt()
    {
        var assets = EngineLoop.Require().Assets;
        if (!assets.Contains(BoltKey))
        {
            // Only the recipe is registered here; the drawing code sits in the callback, which the
            // registry runs.
            assets.Register(BoltKey, () =>
            {
                var canvas = new RasterCanvas(96, 96);
                canvas.Clear(Color.Transparent);
                var pen = new Pen(canvas);
                // The glow is painted first so that the bolt lies on top of it.
                pen.Glow(pen.Centre, 40f, ArtPalette.Lamp.WithAlpha(90));
                Glyphs.Bolt(pen, pen.Centre, 70f, ArtPalette.Lamp);
                return new Sprite(BoltKey, canvas.ToTexture(BoltKey));
            });
        }
        return assets.Load<Sprite>(BoltKey);
    }

    /// <summary>
    /// A missing badge gives null and the tab is built without a picture, whereas
    /// DifficultyThumbnailView fails when its picture is absent.
    /// </summary>
    private static Sprite? Badge(int difficulty) =>
        EngineLoop.Require().Assets.TryLoad<Sprite>(Constant.Textures.GetStageDifficultyTexture(difficulty), out var sprite) ? sprite : null;

    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
