using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Props laid on the street: the meat bait eating zombies crouch over, and the loadout tutorial's target ring
/// over its zombie, whose trigger on the query-free layer is what the aimed strike's tutorial probe looks for.
/// </summary>
public static class BaitTemplates
{
    private const float Outline = 0.04f;

    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        yield return new Prefab(PoolNames.Meat, Meat);
        yield return new Prefab(PoolNames.TutoLoadoutIndicator, TutorialTarget);
    }

    /// <summary>A ham on the bone, lying on the asphalt.</summary>
    private static SceneObject Meat()
    {
        var meat = new SceneObject(PoolNames.Meat);
        var bone = Color.FromHex("#F2E6C9");
        Part(meat, ShapeDraw.Capsule(new Vector2(0f, -0.02f), new Vector2(0.8f, 0.14f), Color.FromHex("#1E142666")), UnitShadows.Order - 6);
        Part(meat, ShapeDraw.RoundedRectangle(new Vector2(0.32f, 0.1f), new Vector2(0.34f, 0.08f), 0.04f, bone).WithOutline(ArtPalette.Ink, Outline), UnitShadows.Order - 5);
        Part(meat, ShapeDraw.Circle(new Vector2(0.5f, 0.14f), 0.06f, bone).WithOutline(ArtPalette.Ink, Outline), UnitShadows.Order - 5);
        Part(meat, ShapeDraw.Circle(new Vector2(0.5f, 0.06f), 0.06f, bone).WithOutline(ArtPalette.Ink, Outline), UnitShadows.Order - 5);
        Part(meat, ShapeDraw.Capsule(new Vector2(-0.05f, 0.12f), new Vector2(0.56f, 0.3f), Color.FromHex("#B5413A")).WithOutline(ArtPalette.Ink, Outline), UnitShadows.Order - 4);
        Part(meat, ShapeDraw.Capsule(new Vector2(-0.1f, 0.18f), new Vector2(0.3f, 0.09f), Color.FromHex("#E2836F")), UnitShadows.Order - 3);
        return meat;
    }

    /// <summary>A lamp-lit target ring that spins slowly over the tutorial's zombie.</summary>
    private static SceneObject TutorialTarget()
    {
        var target = new SceneObject(PoolNames.TutoLoadoutIndicator) { Tag = IndicatorDragComponent.TutorialTag };
        var trigger = target.AddComponent<CircleCollider>();
        trigger.Radius = 0.9f;
        trigger.IsTrigger = true;
        trigger.Layer = PhysicsLayers.IgnoreQueries;
        var ring = new SceneObject("ring", target.Transform);
        ring.AddComponent<SpinView>().DegreesPerSecond = 45f;
        Part(ring, ShapeDraw.Circle(Vector2.Zero, 0.8f, Color.Transparent).WithOutline(ArtPalette.Ink, 0.1f), LoadoutTemplates.FlightOrder + 2);
        Part(ring, ShapeDraw.Circle(Vector2.Zero, 0.8f, Color.Transparent).WithOutline(ArtPalette.Lamp, 0.06f), LoadoutTemplates.FlightOrder + 3);
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Tau * i / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Part(ring, ShapeDraw.Line(dir * 0.55f, dir * 1.05f, 0.08f, ArtPalette.Lamp), LoadoutTemplates.FlightOrder + 3);
        }
        return target;
    }

    private static void Part(SceneObject owner, ShapeDraw shape, int order)
    {
        var look = ProjectileTemplates.Look(owner, shape);
        look.SortingOrder = order;
    }
}
