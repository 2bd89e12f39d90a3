/*
 * Builds the dusk street as scene objects. Register hands Build to the scene list; Build then
 * creates the objects once, and components such as Twinkle, Moth, Walker and StreetLamp move them
 * from then on. Fixed shapes go through Backdrop as root objects in world units, while shapes that
 * belong to a moving or switchable object go through StreetLamp.Part as children in local units.
 * The lamps have to exist before the moths and the button, which are given references to them.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Audio.Components;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;

namespace LastBasement.App.Demo;

/// <summary>
/// Scene 0 until the start-up scenes exist: a street at dusk with lamps, walkers, moths and a button, built
/// from scene objects and renderer components and driven through the pointer dispatcher.
/// </summary>
internal static class DuskScene
{
    public const int BuildIndex = 0;
    private const int StarCount = 40;
    private static readonly Color[] Coats = [Color.FromHex("#4FA3A5"), Color.FromHex("#D9735B"), Color.FromHex("#8FBF5A")];

    public static void Register() => Scenes.Register(BuildIndex, "Dusk", Build);

    private static void Build(Scene scene)
    {
        // The engine services are looked up when the scene is built, so Register itself does not
        // touch them.
        var services = EngineServices.Current;
        var backdrop = services.SortingLayers.Add("Backdrop", -100);
        var glow = services.SortingLayers.Add("Glow", -50);
        services.Queue.ClearColor = DemoArt.SkyTop;
        var camera = services.Camera;

        var sky = new SceneObject("Sky").AddComponent<SpriteRenderer>();
        sky.Transform.Position = new Vector3(camera.Position, 0f);
        sky.Sprite = DemoArt.Sky();
        // The size is taken from the camera once, at build time; nothing here adjusts the sky if
        // the view changes afterwards.
        sky.Size = new Vector2(camera.ViewWidth, camera.ViewHeight);
        sky.SortingLayer = backdrop;

        BuildSky(backdrop);
        Skyline(backdrop, -3.2f, 0.9f, 1.9f, 0.9f, DemoArt.Skyline.WithAlpha(200), 4);
        Skyline(backdrop, -3.2f, 0.4f, 1.2f, 1.3f, Color.FromHex("#1A1030"), 5);
        BuildHouse(backdrop);
        Backdrop(backdrop, "Ground", ShapeDraw.Rectangle(new Vector2(0f, -4.1f), new Vector2(20f, 1.8f), DemoArt.Ground), 9);
        Backdrop(backdrop, "Horizon", ShapeDraw.Line(new Vector2(-9f, -3.22f), new Vector2(9f, -3.22f), 0.04f, DemoArt.Horizon.WithAlpha(160)), 10);

        StreetLamp[] lamps =
        [
            StreetLamp.Create(new Vector2(-6f, -3.2f), 3.2f, 0f, glow),
            StreetLamp.Create(new Vector2(-0.5f, -3.2f), 3.6f, 1.7f, glow),
            StreetLamp.Create(new Vector2(5.5f, -3.2f), 3.2f, 3.1f, glow),
        ];
        BuildWires(lamps);
        // Create has already set the lamp's light object, which the moths need as their parent.
        BuildMoths(lamps[1]);
        BuildWalkers();
        SkeletonFigures.Place(services.Loop.Assets, [new Vector2(-4.2f, -3.25f), new Vector2(1.6f, -3.25f), new Vector2(4f, -3.25f)]);

        new SceneObject("Title").AddComponent<DemoTitle>();
        var buttonObject = new SceneObject("Button");
        buttonObject.AddComponent<AudioSourceComponent>().Volume = 0.6f;
        buttonObject.AddComponent<DemoButton>().Lamps = lamps;
    }

    private static void BuildSky(SortingLayer backdrop)
    {
        for (var i = 0; i < StarCount; i++)
        {
            var at = new Vector2(Rng.Range(-8.9f, 8.9f), Rng.Range(0.5f, 5f));
            var star = Backdrop(backdrop, "Star", ShapeDraw.Circle(at, 0.025f + i % 3 * 0.012f, Color.FromHex("#FFF4DD")), 1);
            var twinkle = star.AddComponent<Twinkle>();
            // Radius repeats every three stars and speed every five, so the same pair returns only
            // after 15. The phase differs for each star, and the fade range is left at Twinkle's
            // defaults of 0.1 to 0.7.
            twinkle.Speed = 1.5f + i % 5 * 0.4f;
            twinkle.Phase = i;
        }
        Backdrop(backdrop, "Moon", ShapeDraw.Circle(new Vector2(6.2f, 3.3f), 0.55f, Color.FromHex("#F6E7D0")), 2);
        Backdrop(backdrop, "Moon shadow", ShapeDraw.Circle(new Vector2(6.45f, 3.45f), 0.5f, Color.FromHex("#3A2563")), 3);
    }

    private static void BuildHouse(SortingLayer backdrop)
    {
        // House centre in world units. With a height of 2 the body reaches from -3.2, the street
        // level, to -1.2, where the roof polygon is placed.
        var body = new Vector2(2.6f, -2.2f);
        Backdrop(backdrop, "House", ShapeDraw.Rectangle(body, new Vector2(2.2f, 2f), Color.FromHex("#21143A")), 6);
        Vector2[] roof = [new(-1.2f, 0f), new(1.2f, 0f), new(0f, 0.9f)];
        Backdrop(backdrop, "Roof", ShapeDraw.Polygon(body + new Vector2(0f, 1f), roof, Color.FromHex("#2C1A4A")).WithOutline(DemoArt.Ink, 0.05f), 6);
        for (var i = 0; i < 2; i++)
        {
            var window = ShapeDraw.RoundedRectangle(body + new Vector2(-0.5f + i, 0.2f), new Vector2(0.5f, 0.6f), 0.08f, DemoArt.LampWarm).WithOutline(DemoArt.Ink, 0.05f);
            // The window starts with its full colour, and Twinkle dims it from there.
            Glowing(Backdrop(backdrop, "Window", window, 7));
        }
        Glowing(Backdrop(backdrop, "Basement light", ShapeDraw.Rectangle(body + new Vector2(0f, -0.85f), new Vector2(1.4f, 0.18f), DemoArt.HorizonGlow), 7));
        var sign = new SceneObject("Sign").AddComponent<WorldText>();
        sign.Transform.Position = new Vector3(body + new Vector2(0f, -0.5f), 0f);
        sign.Text = "BASEMENT";
        sign.Font = Font.Display;
        sign.FontSize = 0.26f;
        sign.Color = DemoArt.LampWarm;
        sign.OutlineColor = DemoArt.Ink;
        sign.OutlineThickness = 0.02f;
        sign.SortingLayer = backdrop;
        sign.SortingOrder = 8;
    }

    /// <summary>
    /// Adds a slow pulse with a fade between 0 and 0.2. Phase stays at its default of 0, so the
    /// windows and the basement light dim in step.
    /// </summary>
    private static void Glowing(ShapeRenderer shape)
    {
        var twinkle = shape.AddComponent<Twinkle>();
        twinkle.Speed = 2.3f;
        twinkle.Least = 0f;
        twinkle.Most = 0.2f;
    }

    private static void BuildWires(StreetLamp[] lamps)
    {
        // Lamp head positions written out by hand: foot -3.2 plus heights of 3.2, 3.6 and 3.2
        // gives 0, 0.4 and 0. Moving a lamp in Build means changing its entry here as well.
        Vector2[] ends = [new(-6f, 0f), new(-0.5f, 0.4f), new(5.5f, 0f)];
        for (var i = 0; i + 1 < ends.Length; i++)
        {
            // Each span is two straight lines meeting 0.35 below the midpoint; for the first span
            // that is (-3.25, -0.15).
            var middle = (ends[i] + ends[i + 1]) / 2f - new Vector2(0f, 0.35f);
            Backdrop(SortingLayer.Default, "Wire", ShapeDraw.Line(ends[i], middle, 0.025f, DemoArt.Ink), 0);
            Backdrop(SortingLayer.Default, "Wire", ShapeDraw.Line(middle, ends[i + 1], 0.025f, DemoArt.Ink), 0);
        }
    }

    private static void BuildMoths(StreetLamp lamp)
    {
        var sprite = DemoArt.Moth();
        for (var i = 0; i < 2; i++)
        {
            // Being a child of the light makes the moth's local position an orbit around the bulb,
            // and switching the lamp off hides the moth with no code in Moth.
            var moth = new SceneObject("Moth", lamp.Light);
            var renderer = moth.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = 3;
            moth.AddComponent<Moth>().Index = i;
        }
    }

    private static void BuildWalkers()
    {
        for (var i = 0; i < Coats.Length; i++)
        {
            // The root has no shape of its own. Walker moves it, and coat and face follow as
            // children.
            var walker = new SceneObject("Walker");
            var stroll = walker.AddComponent<Walker>();
            // Only the home x is set here, giving -7, -4.8 and -2.6; Walker writes the position
            // itself in each update.
            stroll.HomeX = -7f + i * 2.2f;
            stroll.Index = i;
            // The shape is centred on zero because Part places the child by its offset; a position
            // in the shape as well would be added to it.
            StreetLamp.Part(walker.Transform, "Coat", new Vector2(0f, 0.5f), ShapeDraw.Capsule(Vector2.Zero, new Vector2(0.42f, 0.95f), Coats[i]).WithOutline(DemoArt.Ink, 0.05f), 10 + i);
            StreetLamp.Part(walker.Transform, "Face", new Vector2(0f, 1.2f), ShapeDraw.Circle(Vector2.Zero, 0.22f, Color.FromHex("#F2C9A0")).WithOutline(DemoArt.Ink, 0.05f), 10 + i);
        }
        // A fallen one lies behind the living.
        Backdrop(SortingLayer.DefaultDied, "Fallen", ShapeDraw.Capsule(new Vector2(-2.6f, -3.12f), new Vector2(1f, 0.3f), Color.FromHex("#5B5470")), 0);
        // The spin sits on the root and the box is centred on it, so the crate turns about its own
        // middle and not around a distant point.
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(7.3f, -2.9f, 0f);
        crate.AddComponent<Spin>();
        StreetLamp.Part(crate.Transform, "Box", Vector2.Zero, ShapeDraw.RoundedRectangle(Vector2.Zero, new Vector2(0.6f, 0.6f), 0.1f, Color.FromHex("#8A5A3C")).WithOutline(DemoArt.Ink, 0.05f), 5);
    }

    private static void Skyline(SortingLayer backdrop, float baseY, float minHeight, float maxHeight, float step, Color color, int order)
    {
        // Touching slots of width step cover the street, each with a random height. The step must
        // be positive for the loop to end; 1.3 gives 15 buildings, the last slot ending near 10.
        for (var x = -9.5f; x < 9.5f; x += step)
        {
            var height = Rng.Range(minHeight, maxHeight);
            Backdrop(backdrop, "Building", ShapeDraw.Rectangle(new Vector2(x + step / 2f, baseY + height / 2f), new Vector2(step * 0.96f, height), color), order);
        }
    }

    /// <summary>A root object drawing one shape given in world units.</summary>
    private static ShapeRenderer Backdrop(SortingLayer layer, string name, ShapeDraw shape, int order)
    {
        // Position is left untouched because the shape already carries its world coordinates.
        var renderer = new SceneObject(name).AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
