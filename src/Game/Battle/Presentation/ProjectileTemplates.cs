using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The templates of what the battle throws, by pool name: the survivors' bullets and Scott's axe, the Devourer's
/// flask with the burst and the puddle it leaves, and the school bus. Each flies on its own mover and strikes
/// through its own trigger; the looks are flat shapes with the ink outline, drawn above the units.
/// </summary>
public static class ProjectileTemplates
{
    public const string BusRig = "Spines/ske_school_bus";
    private const int FlightOrder = 300;
    private const int GroundOrder = UnitShadows.Order - 10;
    private const float Outline = 0.04f;
    private static readonly Color Sick = Color.FromHex("#8FD14F");

    public static void Register() => PooledTemplates.Register(Templates());

    /// <summary>Every template, named as its pool.</summary>
    public static IEnumerable<Prefab> Templates()
    {
        yield return Pool(AdiraProjectile.PoolNameValue, () => Bullet<AdiraProjectile>(AdiraProjectile.PoolNameValue, Color.FromHex("#FFD36B"), Color.FromHex("#FFE9A055")).Body);
        yield return Pool(StellaProjectile.PoolNameValue, StellaBullet);
        yield return Pool(ScottProjectile.PoolNameValue, Axe);
        yield return Pool(DevourerProjectile.PoolNameValue, Flask);
        yield return Pool(DevourerProjectile.BombPool, PoisonBurst);
        yield return Pool(DevourerProjectile.ZonePool, PoisonZone);
        yield return Pool(PoolNames.MiniSchoolBus, SchoolBus);
    }

    private static Prefab Pool(string name, Func<SceneObject> build) => new(name, build);

    /// <summary>A flying body: the projectile with its own speed (×0.1 world units a second), its mover and, when it strikes itself, a round trigger.</summary>
    private static (SceneObject Body, T Projectile) Flyer<T>(string name, float speed, float triggerRadius) where T : Projectile, new()
    {
        var body = new SceneObject(name);
        var projectile = body.AddComponent<T>();
        projectile.UnitInfo.entityInfo.moveSpeed = speed;
        body.AddComponent<ProjectileMoveComponent>();
        if (triggerRadius > 0f)
        {
            var trigger = body.AddComponent<CircleCollider>();
            trigger.Radius = triggerRadius;
            trigger.IsTrigger = true;
            trigger.Body = body;
        }
        return (body, projectile);
    }

    /// <summary>A slug with a fading tracer behind it; shots always fly to the right.</summary>
    private static (SceneObject Body, T Projectile) Bullet<T>(string name, Color slug, Color tracer) where T : BulletProjectile, new()
    {
        var flyer = Flyer<T>(name, 160f, 0.18f);
        Look(flyer.Body, ShapeDraw.Line(new Vector2(-0.75f, 0f), new Vector2(-0.12f, 0f), 0.07f, tracer));
        Look(flyer.Body, ShapeDraw.Capsule(Vector2.Zero, new Vector2(0.32f, 0.13f), slug).WithOutline(ArtPalette.Ink, Outline));
        return flyer;
    }

    /// <summary>Stella's explosive round; its blast lives beside it so that it still lands after the round is back in its pool.</summary>
    private static SceneObject StellaBullet()
    {
        var (body, bullet) = Bullet<StellaProjectile>(StellaProjectile.PoolNameValue, Color.FromHex("#FF7A45"), Color.FromHex("#FF9E3D55"));
        Look(body, ShapeDraw.Circle(new Vector2(0.06f, 0f), 0.16f, Color.FromHex("#FFB36B40")));
        var blast = new SceneObject(StellaProjectile.PoolNameValue + "_blast");
        var dealer = Dealer(blast, new Vector2(2.4f, 2.4f));
        var flash = blast.AddComponent<ParticleEffect>();
        flash.Settings = ParticlePresets.Explosion() with { BurstCount = 14, StartSize = new(0.35f, 0.7f) };
        flash.SortingOrder = FlightOrder;
        var link = blast.AddComponent<DetachedBlast>();
        link.Leader = body.Transform;
        link.Dealer = dealer;
        link.Flash = flash;
        bullet.subDamageDealer = dealer;
        return body;
    }

    /// <summary>Scott's hatchet, spinning end over end.</summary>
    private static SceneObject Axe()
    {
        var (body, _) = Flyer<ScottProjectile>(ScottProjectile.PoolNameValue, 140f, 0.3f);
        var spin = new SceneObject("spin", body.Transform);
        spin.AddComponent<SpinView>();
        Look(spin, ShapeDraw.RoundedRectangle(Vector2.Zero, new Vector2(0.62f, 0.1f), 0.04f, Color.FromHex("#8A5A3B")).WithOutline(ArtPalette.Ink, Outline));
        Look(spin, ShapeDraw.Polygon(new Vector2(0.26f, 0f), [new(-0.08f, -0.06f), new(0.1f, -0.2f), new(0.16f, 0.02f), new(0.1f, 0.2f), new(-0.08f, 0.1f)],
            Color.FromHex("#B8C4D6")).WithOutline(ArtPalette.Ink, Outline));
        return body;
    }

    /// <summary>The Devourer's flask of bile, tumbling; it strikes only where it lands.</summary>
    private static SceneObject Flask()
    {
        var (body, _) = Flyer<DevourerProjectile>(DevourerProjectile.PoolNameValue, 70f, 0f);
        var spin = new SceneObject("spin", body.Transform);
        spin.AddComponent<SpinView>().DegreesPerSecond = 360f;
        Look(spin, ShapeDraw.RoundedRectangle(new Vector2(0f, 0.2f), new Vector2(0.12f, 0.14f), 0.03f, Color.FromHex("#8A5A3B")).WithOutline(ArtPalette.Ink, Outline));
        Look(spin, ShapeDraw.Circle(Vector2.Zero, 0.2f, Sick).WithOutline(ArtPalette.Ink, Outline));
        Look(spin, ShapeDraw.Circle(new Vector2(-0.07f, 0.07f), 0.05f, Color.FromHex("#E6FFB0")));
        return body;
    }

    /// <summary>The flask's burst: a green blast and one short strike.</summary>
    private static SceneObject PoisonBurst()
    {
        var burst = new SceneObject(DevourerProjectile.BombPool);
        Dealer(burst, new Vector2(2.6f, 2.4f));
        Effect(burst, ParticlePresets.Explosion() with
        {
            StartColor = Color.FromHex("#D9F25C"),
            StartColorAlt = Sick,
            EndColor = Color.FromHex("#2E4A2280"),
        });
        burst.AddComponent<VFXAutoDisableComponent>();
        return burst;
    }

    /// <summary>The puddle the flask leaves on the street, fuming; it poisons what walks into it.</summary>
    private static SceneObject PoisonZone()
    {
        var zone = new SceneObject(DevourerProjectile.ZonePool);
        Dealer(zone, new Vector2(3f, 2.4f));
        Look(zone, ShapeDraw.Capsule(new Vector2(0f, -0.97f), new Vector2(3f, 0.42f), Color.FromHex("#4E8A2A66")).WithOutline(Color.FromHex("#2E4A22AA"), 0.03f))
            .SortingOrder = GroundOrder;
        Look(zone, ShapeDraw.Capsule(new Vector2(-0.35f, -0.94f), new Vector2(1.2f, 0.14f), Color.FromHex("#B8E66A40"))).SortingOrder = GroundOrder;
        // A thin fume, so the units inside it stay readable.
        Effect(zone, ParticlePresets.PoisonCloud() with
        {
            EmissionRate = 5f,
            EmissionDuration = 14f,
            Lifetime = new(1f, 1.8f),
            Speed = new(0.1f, 0.4f),
            Gravity = new Vector2(0f, 0.3f),
            Offset = new Vector2(0f, -0.8f),
            SpawnRadius = 1.2f,
            StartSize = new(0.3f, 0.6f),
            StartColor = Color.FromHex("#9FE05A50"),
            StartColorAlt = Color.FromHex("#5FA83A50"),
            EndColor = Color.FromHex("#3C6B2A00"),
        });
        zone.AddComponent<VFXAutoDisableComponent>();
        return zone;
    }

    /// <summary>The school bus: its rig, a straight drive down the lane, a trigger over its body, its door and its impact dust.</summary>
    private static SceneObject SchoolBus()
    {
        var body = new SceneObject(PoolNames.MiniSchoolBus);
        var bus = body.AddComponent<MiniSchoolBus>();
        bus.UnitInfo.entityInfo.moveSpeed = 60f;
        bus.UnitInfo.battleInfo.accuracy = 1f;
        body.AddComponent<LaneDriveComponent>();
        body.AddComponent<SkeletonAnimation>().SkeletonDataKey = BusRig;
        body.AddComponent<SkeletonView>();
        body.AddComponent<SpineAnimationComponent>();
        var trigger = body.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(3.8f, 1.6f);
        trigger.Offset = new Vector2(0.25f, 0.8f);
        trigger.IsTrigger = true;
        trigger.Body = body;
        var door = new SceneObject("door", body.Transform);
        door.Transform.LocalPosition = new Vector3(1.4f, 0f, 0f);
        bus.spawnTrans = door.Transform;
        var impact = new SceneObject("impact", body.Transform);
        impact.Transform.LocalPosition = new Vector3(2.1f, 0.5f, 0f);
        bus.explosionEffect = Effect(impact, ParticlePresets.DustPuff());
        bus.explosionEffect.PlayOnEnable = false;
        return body;
    }

    /// <summary>An explosion dealer with its trigger box, shut until it is set off.</summary>
    private static ExplosionWithEffectDamageDealer Dealer(SceneObject owner, Vector2 size)
    {
        var dealer = owner.AddComponent<ExplosionWithEffectDamageDealer>();
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        box.Body = owner;
        box.Enabled = false;
        owner.AddComponent<UnitColliderView>();
        return dealer;
    }

    internal static ShapeRenderer Look(SceneObject owner, ShapeDraw shape)
    {
        var look = new SceneObject("look", owner.Transform).AddComponent<ShapeRenderer>();
        look.Shape = shape;
        look.SortingOrder = FlightOrder;
        return look;
    }

    private static ParticleEffect Effect(SceneObject owner, ParticleSettings settings)
    {
        var effect = owner.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.PlayOnEnable = true;
        effect.SortingOrder = FlightOrder;
        return effect;
    }
}
