/*
 * Builds two canvases, the toolkit page with extra samples and the game's shared widgets, and
 * shows one at a time. Build creates both up front, links them with a button on each, and then
 * disables the one that was not asked for. The shared page needs the game's data and icons loaded
 * first, while the survivor figure is optional and is skipped with a warning if its rig can't be
 * loaded.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.App.Gallery;

/// <summary>
/// The widget gallery on its own, for looking at the skin and for the smoke screenshot (--gallery): the
/// toolkit's gallery page plus the button states, a row layout, a drag-and-drop pair and a survivor figure.
/// </summary>
internal static class GalleryScene
{
    public const int BuildIndex = 1;
    private const string FigureKey = "Spines/ske_ui_char_0";
    private const string FigureSkin = "1";
    private const string FigureAnimation = "idle_lobby";

    /// <summary>Registers the gallery; <paramref name="sharedFirst"/> opens it on the game's shared widgets.</summary>
    public static void Register(bool sharedFirst) => Scenes.Register(BuildIndex, "Gallery", scene => Build(sharedFirst));

    private static void Build(bool sharedFirst)
    {
        var services = EngineServices.Current;
        services.Queue.ClearColor = UiSkin.PanelDeep;
        var canvas = UiGallery.Build();
        // The samples are attached to the toolkit page's child of this name; First throws if the
        // page has no such child.
        var controls = canvas.Transform.Children.First(c => c.SceneObject.Name == "Controls");
        ButtonStates(controls);
        DragAndDrop(controls, canvas.Transform);
        Figure(controls, services.Loop.Assets);
        var shared = SharedWidgets(services.Loop.Assets);
        // Each call makes a one-way button, so two calls with the canvases swapped are needed to
        // go there and back. Both canvases must exist by then.
        Switch(canvas, shared, "SHARED ➡");
        Switch(shared, canvas, "TOOLKIT");
        (sharedFirst ? canvas : shared).Enabled = false;
    }

    /// <summary>The game's shared widgets bound to a real save: the tables and the player's files are loaded for them.</summary>
    private static Canvas SharedWidgets(AssetRegistry assets)
    {
        // Tables, player files and icons are all loaded before WidgetShowcase.Build, because the
        // widgets are filled from them.
        var data = CoreScene.Build();
        data.LoadAllMasterData();
        data.LoadAllUserData();
        IconFactory.RegisterAll(assets);
        var canvas = UiBuilder.Canvas("Shared Widgets");
        UiBuilder.Panel(canvas.Transform, "Backdrop", UiSkin.PanelDeep, shadow: false).Rect.Stretch();
        var body = UiBuilder.Node(canvas.Transform, "Body").Place(Alignment.UpperLeft, new Vector2(40f, -40f), new Vector2(1840f, 1000f));
        WidgetShowcase.Build(body.Transform);
        return canvas;
    }

    private static void Switch(Canvas from, Canvas to, string label)
    {
        var button = UiBuilder.Button(from.Transform, "Switch", label);
        button.Rect.Place(Alignment.LowerRight, new Vector2(-40f, 40f), new Vector2(300f, 90f));
        // Disabling the whole canvas also hides the button just pressed, so the way back is the
        // button on the other canvas.
        button.AddListener(() =>
        {
            from.Enabled = false;
            to.Enabled = true;
        });
    }

    private static void ButtonStates(Transform parent)
    {
        var row = UiBuilder.Node(parent, "Button States").Place(Alignment.UpperLeft, new Vector2(40f, -560f), new Vector2(640f, 90f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        // The layout sets the children's width and height, which is why the three buttons are
        // given no size of their own.
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        UiBuilder.Button(row.Transform, "Normal", "NORMAL");
        // A still picture of the pressed tint: the pointer is not on it in a screenshot.
        var pressed = UiBuilder.Button(row.Transform, "Pressed", "PRESSED");
        // Highlighted is replaced along with Normal so that the sample keeps its pressed look when
        // a pointer moves over it.
        pressed.Colors = pressed.Colors with { Normal = pressed.Colors.Pressed, Highlighted = pressed.Colors.Pressed };
        UiBuilder.Button(row.Transform, "Disabled", "DISABLED").Interactable = false;
    }

    private static void DragAndDrop(Transform parent, Transform dragLayer)
    {
        var home = UiBuilder.Panel(parent, "Chip Home", UiSkin.PanelLight, shadow: false);
        home.Rect.Place(Alignment.LowerLeft, new Vector2(40f, 40f), new Vector2(130f, 130f));
        var slot = UiBuilder.Panel(parent, "Drop Slot", UiSkin.PanelDeep, shadow: false);
        slot.Rect.Place(Alignment.LowerLeft, new Vector2(190f, 40f), new Vector2(130f, 130f));
        slot.AddComponent<GallerySlot>();
        // The home panel is a slot too, so the chip can be dropped back on it as well as on the
        // other one.
        home.AddComponent<GallerySlot>();
        var chip = UiBuilder.Image(home.Transform, "Chip", UiSkinSprites.Button, UiSkin.Positive);
        chip.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(96f, 96f));
        // While dragging, the chip switches off raycasts on its own graphic only. The label moves
        // along with it and would otherwise be hit in place of the slot beneath.
        UiBuilder.Text(chip.Transform, "Label", "➡", color: UiSkin.Outline).RaycastTarget = false;
        // The canvas itself serves as the drag layer: the chip is moved directly under it during a
        // drag, out of the home panel.
        chip.AddComponent<GalleryChip>().DragLayer = dragLayer;
    }

    private static void Figure(Transform parent, AssetRegistry assets)
    {
        SkeletonData data;
        try
        {
            // Loading comes before any object is created, so a failure can simply return with
            // nothing to clean up.
            data = SkeletonAssets.Load(assets, FigureKey);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or RigFormatException or IOException)
        {
            Log.Warning("Gallery figure {0} skipped: {1}", FigureKey, ex.Message);
            return;
        }
        var figure = new SceneObject("Figure", parent).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerRight, new Vector2(-120f, 40f), new Vector2(240f, 280f));
        // With the pivot at the bottom centre, the scale of 1.4 grows the figure upwards and
        // evenly to both sides, from 240 × 280 to 336 × 392.
        figure.Rect.Pivot = new Vector2(0.5f, 0f);
        figure.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        figure.Data = data;
        // Names are checked against the loaded rig, and null is passed for a skin or animation it
        // lacks, so a different rig doesn't get a name it does not know.
        figure.Skin = data.Skins.Any(s => s.Name == FigureSkin) ? FigureSkin : null;
        figure.Animation = data.Animations.Any(a => a.Name == FigureAnimation) ? FigureAnimation : null;
        // Called last, once data, skin and animation are all set, so the figure is built from the
        // complete choice.
        figure.Rebuild();
    }
}
