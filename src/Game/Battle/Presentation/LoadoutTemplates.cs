using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The loadouts' pooled props: the bomb blast shared by the air strike and the explosion side effect, and the
/// flying bomb that carries the strike from above the street to the marker.
/// </summary>
public static class LoadoutTemplates
{
    public const int FlightOrder = 300;
    private const float Outline = 0.04f;
    public static readonly Vector2 BlastSize = new(3f, 2.4f);

    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        yield return new Prefab(BombBlast.PoolName, Blast);
        yield return new Prefab(IndicatorDragComponent.FlyingBombPool, FlyingBomb);
    }

    /// <summary>A fireball with a flash ring and a scorch on the street; it strikes once through its box.</summary>
    private static SceneObject Blast()
    {
        var bomb = new SceneObject(BombBlast.PoolName);
        bomb.AddComponent<ExplosionDamageDealer>();
        var box = bomb.AddComponent<BoxCollider>();
        box.Size = BlastSize;
        box.IsTrigger = true;
        box.Body = bomb;
        box.Enabled = false;
        bomb.AddComponent<UnitColliderView>();
        bomb.AddComponent<VFXAutoDisableComponent>();
        var scorch = Look(bomb, ShapeDraw.Capsule(new Vector2(0f, -0.55f), new Vector2(2.4f, 0.5f), Color.FromHex("#1E1426AA")));
        scorch.SortingOrder = UnitShadows.Order - 10;
        var flash = bomb.AddComponent<ParticleEffect>();
        flash.Settings = ParticlePresets.Explosion() with { BurstCount = 30, StartSize = new(0.8f, 1.4f) };
        flash.SortingOrder = FlightOrder;
        var ring = new SceneObject("ring", bomb.Transform).AddComponent<ParticleEffect>();
        ring.Settings = ParticlePresets.HitSparks() with { BurstCount = 18, Speed = new(4f, 6f) };
        ring.SortingOrder = FlightOrder + 1;
        var smoke = new SceneObject("smoke", bomb.Transform).AddComponent<ParticleEffect>();
        smoke.Settings = ParticlePresets.DustPuff();
        smoke.SortingOrder = FlightOrder - 1;
        return bomb;
    }

    /// <summary>A dark round bomb with a lit fuse and a thin smoke trail, thrown along a high arc.</summary>
    private static SceneObject FlyingBomb()
    {
        var body = new SceneObject(IndicatorDragComponent.FlyingBombPool);
        var arc = body.AddComponent<ArcMovement>();
        // A low arc, so the bomb drops into view from the top left rather than flying above it.
        arc.speed = 10f;
        arc.arcHeight = 1.2f;
        body.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Look(body, ShapeDraw.Circle(Vector2.Zero, 0.28f, Color.FromHex("#2B2733")).WithOutline(ArtPalette.Ink, Outline));
        Look(body, ShapeDraw.Circle(new Vector2(-0.09f, 0.09f), 0.07f, Color.FromHex("#6E6880")));
        Look(body, ShapeDraw.RoundedRectangle(new Vector2(0.12f, 0.28f), new Vector2(0.12f, 0.1f), 0.02f, Color.FromHex("#8A7A6A")).WithOutline(ArtPalette.Ink, Outline));
        Look(body, ShapeDraw.Line(new Vector2(0.14f, 0.32f), new Vector2(0.24f, 0.46f), 0.04f, Color.FromHex("#C9A66B")));
        Look(body, ShapeDraw.Circle(new Vector2(0.25f, 0.48f), 0.07f, Color.FromHex("#FFD36B")));
        var trail = new SceneObject("trail", body.Transform).AddComponent<ParticleEffect>();
        trail.Settings = ParticlePresets.DustPuff() with
        {
            BurstCount = 0,
            EmissionRate = 18f,
            EmissionDuration = 30f,
            Lifetime = new(0.3f, 0.5f),
            StartSize = new(0.12f, 0.22f),
            Offset = new Vector2(0.25f, 0.48f),
        };
        trail.SortingOrder = FlightOrder - 1;
        return body;
    }

    private static ShapeRenderer Look(SceneObject owner, ShapeDraw shape) => ProjectileTemplates.Look(owner, shape);
}
