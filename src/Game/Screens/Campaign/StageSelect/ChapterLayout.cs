/*
 * Builds the map of chapter 1 in code and registers it under the chapter's prefab key. Register
 * hands Build to ScreenLayout; Build adds the ground, the houses, the road stretches and the stage
 * nodes, and fills the lists of the ChapterView it returns with the root. Roads and nodes both
 * take their places from NodePosition, so they stay joined when the curve changes. Lit roads, pins
 * and selection marks start hidden.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Curves;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// Chapter 1's map: a dusk town seen from above with the road winding up and down through its fifteen stages, each a
/// disc on the road; a cleared stretch of road is lit, the rest stays dark.
/// </summary>
public static class ChapterLayout
{
    public const int ChapterId = 1;
    public const int Stages = 15;
    /// <summary>
    /// Node centres run evenly from here to LastX: 1410 units over 14 gaps, about 100.7 each. The
    /// height follows a sine between -160 and 140, so stage 0 lies at about (-860, 48).
    /// </summary>
    public const float FirstX = -860f;
    public const float LastX = 550f;
    public static readonly Vector2 NodeSize = new(124f, 124f);
    public static readonly Vector2 MapSize = new(2700f, 640f);

    public static void Register()
    {
        var key = Constant.Prefabs.GetChapterPrefab(ChapterId);
        ScreenLayout.RegisterOnce(key, Build);
    }

    /// <summary>Where stage i sits on the map.</summary>
    public static Vector2 NodePosition(int i) =>
        new(FirstX + (LastX - FirstX) * i / (Stages - 1), 150f * MathF.Sin(i * 1.15f + 0.4f) - 10f);

    private static SceneObject Build()
    {
        var root = new SceneObject("Chapter_" + ChapterId).AddComponent<UiRect>();
        root.Stretch();
        var view = root.AddComponent<ChapterView>();
        var ground = WidgetArt.Decoration(root.Transform, "Ground", UiSkinSprites.White, Color.FromHex("#1E1634"));
        // The offset is the ground's centre: 2700 / 2 - 1000 = 350, so it spans x from -1000 to
        // 1700 and reaches well past the last node at 550.
        ground.Rect.Place(Alignment.MiddleCenter, new Vector2(MapSize.X / 2f - 1000f, 0f), MapSize);
        Blocks(root.Transform);
        // Fifteen stages have fourteen stretches. Line i joins node i to node i + 1, and
        // ChapterView relies on that order when it shows the cleared part.
        for (var i = 0; i < Stages - 1; i++)
        {
            view.lines.Add(Road(root.Transform, NodePosition(i), NodePosition(i + 1), i));
        }
        // Both sprite tables are built once and shared by every node, so changing one of the lists
        // would change them all.
        var inactive = StageNodeArt.Table(active: false);
        var active = StageNodeArt.Table(active: true);
        for (var i = 0; i < Stages; i++)
        {
            view.stageNodeButtons.Add(Node(root.Transform, i, inactive, active));
        }
        return root.SceneObject;
    }

    private static void Blocks(Transform parent)
    {
        // The fixed seed gives the same town on every build with the same runtime. Each Next call
        // advances the sequence, so adding, removing or moving one changes all the houses after
        // it.
        var random = new Random(4021);
        for (var i = 0; i < 46; i++)
        {
            // Houses advance 58 units each, from -960 to 1650 for the last, shifted by -20 to 19
            // because Next leaves out its upper bound.
            var x = -960f + i * 58f + random.Next(-20, 20);
            var y = random.Next(-300, 300);
            var size = new Vector2(random.Next(60, 130), random.Next(50, 110));
            var house = WidgetArt.Decoration(parent, "Block", UiSkinSprites.Button, Color.FromHex("#2A2048"));
            house.Rect.Place(Alignment.MiddleCenter, new Vector2(x, y), size);
            // Next(3) gives 0, 1 or 2, so about one house in three has a lit window.
            if (random.Next(3) == 0)
            {
                var window = WidgetArt.Decoration(house.Transform, "Window", UiSkinSprites.White, ArtPalette.Lamp.WithAlpha(150));
                window.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(14f, 14f));
            }
        }
    }

    // A dark road under every stretch, and its lit copy shown once the stage before it is cleared.
    private static SceneObject Road(Transform parent, Vector2 from, Vector2 to, int i)
    {
        // Lays a pill centred between the two points, as long as their distance and turned along
        // it. From (0, 0) to (100, 100) the centre is (50, 50), the length about 141 and the angle
        // 45 degrees.
        SceneObject Segment(string name, Color color, float thickness)
        {
            var delta = to - from;
            var segment = WidgetArt.Decoration(parent, name + i, UiSkinSprites.Pill, color);
            segment.Rect.Place(Alignment.MiddleCenter, (from + to) / 2f, new Vector2(delta.Length(), thickness));
            // Atan2 returns radians, while the rotation is given in degrees.
            segment.Transform.LocalRotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
            return segment.SceneObject;
        }
        // The dark stretch is 26 thick and the lit one 14, which leaves a dark rim of 6 on each
        // side. Only the lit one is returned, since the dark road stays visible throughout.
        Segment("Road", Color.FromHex("#3A2E5E"), 26f);
        var lit = Segment("Line", ArtPalette.Lamp, 14f);
        lit.SetActive(false);
        return lit;
    }

    /// <summary>
    /// Builds one stage disc with two alternative faces, archived and new, and assigns its parts to
    /// the StageNodeView. It starts unselected, with the archived face showing and both pins
    /// hidden.
    /// </summary>
    private static StageNodeView Node(Transform parent, int i, List<Sprite> inactive, List<Sprite> active)
    {
        var rect = new SceneObject("StageNode" + i, parent).AddComponent<UiRect>();
        rect.Place(Alignment.MiddleCenter, NodePosition(i), NodeSize);
        var view = rect.AddComponent<StageNodeView>();
        view.difficultyInactiveSprites = inactive;
        view.difficultyActiveSprites = active;
        view.difficultyStroke = StageNodeArt.Tones.Select(t => t.Light).ToList();
        view._animCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.4f, 0.25f), new Keyframe(0.6f, 0f));

        var select = WidgetArt.Decoration(rect.Transform, "SelectActive", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(90));
        // 1.35 times the disc's 124 is about 167, so the glow shows around the edge; the new
        // face's halo below reaches 155.
        select.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, NodeSize * 1.35f);
        select.SceneObject.SetActive(false);
        view.selectActiveGO = select.SceneObject;
        // Both masks start with the first sprite of their table; the active one is hidden until
        // the node is selected.
        view.unselectButtonMask = WidgetArt.Decoration(rect.Transform, "UnselectButtonMask", inactive[0], Color.White);
        view.unselectButtonMask.Rect.Stretch();
        view.selectButtonMask = WidgetArt.Decoration(rect.Transform, "SelectButtonMask", active[0], Color.White);
        view.selectButtonMask.Rect.Stretch();
        view.selectButtonMask.SceneObject.SetActive(false);

        var archived = UiBuilder.Node(rect.Transform, "ArchivedContainer").Stretch();
        view.archivedContainer = archived.SceneObject;
        // Fully transparent: the image gives the button its area without covering the disc.
        var archivedFace = UiBuilder.Image(archived.Transform, "ArchivedButton", UiSkinSprites.Circle, Color.White.WithAlpha(0));
        archivedFace.Rect.Stretch(10f);
        view.archivedButton = archivedFace.AddComponent<Button>();
        view.numPin = WidgetArt.Number(archived.Transform, "NumPin", 50f);
        // Relies on WidgetArt.Number having put an Outline on the text it returns.
        view.archivedButtonOutline = view.numPin.GetComponent<Outline>()!;

        var fresh = UiBuilder.Node(rect.Transform, "NewContainer").Stretch();
        view.newContainer = fresh.SceneObject;
        var halo = WidgetArt.Decoration(fresh.Transform, "Halo", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(70));
        halo.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, NodeSize * 1.25f);
        var newFace = UiBuilder.Image(fresh.Transform, "NewButton", UiSkinSprites.Circle, Color.White.WithAlpha(0));
        newFace.Rect.Stretch(10f);
        view.newButton = newFace.AddComponent<Button>();
        view.level = WidgetArt.Number(fresh.Transform, "Level", 56f);
        view.level.Color = ArtPalette.LampCore;
        fresh.SceneObject.SetActive(false);

        (view.currentPin, view.currentAnchoredGO) = Pin(rect.Transform, "Current", ArtPalette.Lamp);
        (view.archivedPin, view.archivedAnchoredGO) = Pin(rect.Transform, "Archived", ArtPalette.Paper);
        return view;
    }

    /// <summary>
    /// Makes a hidden pin and an anchor at the same spot, 100 above the node's centre. They are
    /// siblings, so hiding or moving the pin leaves the anchor in place.
    /// </summary>
    private static (SceneObject Pin, UiRect Anchor) Pin(Transform parent, string name, Color color)
    {
        var anchor = UiBuilder.Node(parent, name + "AnchoredGO");
        anchor.Place(Alignment.MiddleCenter, new Vector2(0f, 100f), new Vector2(10f, 10f));
        var pin = WidgetArt.Decoration(parent, name + "Pin", UiSkinSprites.Circle, color);
        pin.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, 100f), new Vector2(54f, 54f));
        pin.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        var tip = WidgetArt.Decoration(pin.Transform, "Tip", UiSkinSprites.Button, color);
        // Reaches 18 units below the disc's lower edge, which gives the round pin its point.
        tip.Rect.Place(Alignment.LowerCenter, new Vector2(0f, -18f), new Vector2(16f, 30f));
        var dot = WidgetArt.Decoration(pin.Transform, "Dot", UiSkinSprites.Circle, ArtPalette.Ink);
        dot.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(18f, 18f));
        pin.SceneObject.SetActive(false);
        return (pin.SceneObject, anchor);
    }
}
