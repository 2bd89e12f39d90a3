/*
 * Checks the pooled projectiles, the mini school bus and the Devourer's bomb and puddle effects by
 * spawning them from PoolService in a headless game. The flight tests share one order: build the
 * actors, place the pooled object and set its stats or modifiers, call SetInfoDealer, then advance
 * time and read health, position or pool counts. The constructor registers the templates, so the
 * pools exist before a test spawns from them. Time moves only through RunFor and Step, so the
 * durations passed to them decide which stage of a flight or effect an assertion sees.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The projectile, bus and poison templates over the real physics and rigs, headless.</summary>
public sealed class ProjectileTemplateTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the game and the log capture are in
    /// place when the templates register.
    /// </summary>
    private readonly HeadlessGame _game = new(3);
    private readonly IDisposable _log = Log.Capture();

    public ProjectileTemplateTests() => ProjectileTemplates.Register();

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    public static TheoryData<string, Type> Pools => new()
    {
        { AdiraProjectile.PoolNameValue, typeof(AdiraProjectile) },
        { StellaProjectile.PoolNameValue, typeof(StellaProjectile) },
        { ScottProjectile.PoolNameValue, typeof(ScottProjectile) },
        { DevourerProjectile.PoolNameValue, typeof(DevourerProjectile) },
        { PoolNames.MiniSchoolBus, typeof(MiniSchoolBus) },
        { DevourerProjectile.BombPool, typeof(ExplosionWithEffectDamageDealer) },
        { DevourerProjectile.ZonePool, typeof(ExplosionWithEffectDamageDealer) },
    };

    /// <summary>
    /// Looks for the wanted kind on the spawned object and its children, subclasses included. A
    /// Projectile must come with a mover and a positive speed; any other kind is cast to
    /// HitBoxDealer and must have its hitbox off. No frame runs in between, so this is the state
    /// straight after the spawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pools))]
    public void Every_pool_the_projectiles_pull_gives_its_kind_with_a_mover_or_a_shut_hitbox(string pool, Type kind)
    {
        var prop = PoolService.Spawn(pool)!;
        var part = prop.GetComponentsInChildren<Behaviour>().FirstOrDefault(kind.IsInstanceOfType);
        Assert.NotNull(part);
        if (part is Projectile projectile)
        {
            Assert.NotNull(projectile.MoveComponent);
            Assert.True(projectile.UnitInfo.entityInfo.moveSpeed > 0f);
        }
        else
        {
            Assert.False(((HitBoxDealer)part).HitBox!.Enabled);
        }
    }

    /// <summary>
    /// Direct hit and blast add up: 100 health less 10 ranged damage less 5 from the blast leaves
    /// 85. The round must be inactive by then too, which shows that its going home does not cancel
    /// the blast.
    /// </summary>
    [Fact]
    public void A_Stella_round_that_strikes_goes_home_and_its_blast_still_lands_where_it_struck()
    {
        var zombie = Zombie(4f);
        var shooter = new SceneObject("stella").AddComponent<ProbeUnit>();
        shooter.UnitInfo.battleInfo.rangeDamage = 10f;
        shooter.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie];
        var round = PoolService.Spawn(StellaProjectile.PoolNameValue)!.GetComponent<StellaProjectile>()!;
        round.Transform.Position = new Vector3(0f, 1f, 0f);
        round.SetModifier([Blast(5f)]);
        round.SetInfoDealer(shooter, zombie.GetComponent<Unit>(), false);
        _game.RunFor(1.5f, Frame);
        Assert.False(round.SceneObject.ActiveSelf);
        Assert.Equal(85f, zombie.GetCurrentHP(), 3);
    }

    [Fact]
    public void A_Stella_ricochet_found_by_the_physics_query_spares_the_zombie_it_just_struck()
    {
        var director = new BattleWorld(registerUnits: () => { }).Director;
        var struck = Zombie(4f);
        // Stands one unit behind the struck zombie, so a ricochet has a second target close by.
        var next = Zombie(5f);
        director.AddUnit(UnitTag.Zombie, struck.GetComponent<Unit>()!);
        director.AddUnit(UnitTag.Zombie, next.GetComponent<Unit>()!);
        var shooter = new SceneObject("stella").AddComponent<ProbeUnit>();
        shooter.UnitInfo.battleInfo.rangeDamage = 10f;
        shooter.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie];
        var round = PoolService.Spawn(StellaProjectile.PoolNameValue)!.GetComponent<StellaProjectile>()!;
        round.Transform.Position = new Vector3(0f, 1f, 0f);
        // The zero blasts fill the first three places without costing health and put the ricochet
        // fourth, where Stella's rank rows carry it.
        round.SetModifier([Blast(0f), Blast(0f), Blast(0f), Ricochet()]);
        round.SetInfoDealer(shooter, struck.GetComponent<Unit>(), false);
        _game.RunFor(2f, Frame);
        // Exactly 90 means the struck zombie paid only for the direct hit, 100 less 10; a ricochet
        // back onto it would take more. The other zombie only has to lose some health.
        Assert.Equal(90f, struck.GetCurrentHP(), 3);
        Assert.True(next.GetCurrentHP() < 100f);
    }

    [Fact]
    public void The_bus_drives_straight_down_the_lane_rams_what_it_meets_then_brakes_and_opens()
    {
        var zombie = Zombie(-4f);
        var bus = PoolService.Spawn(PoolNames.MiniSchoolBus)!.GetComponent<MiniSchoolBus>()!;
        bus.Transform.Position = new Vector3(-9f, 0f, 0f);
        bus.UnitInfo.battleInfo.meleeDamage = 30f;
        bus.SetInfoDealer(null, null, false);
        var heights = new List<float>();
        // Steps one frame at a time instead of using RunFor, so that the height is recorded on
        // every frame and a brief hop off the lane would show.
        for (var t = 0f; t < 4f; t += Frame)
        {
            _game.Step(1, Frame);
            heights.Add(bus.Transform.Position.Y);
        }
        Assert.All(heights, y => Assert.Equal(0f, y));
        Assert.Equal(bus.targetPos, bus.Transform.Position);
        // One ram of 30 from 100 leaves 70, so the bus must hurt the zombie once only, however
        // many frames the two overlap.
        Assert.Equal(70f, zombie.GetCurrentHP(), 3);
        Assert.Equal(1, bus.touchEnemyHit);
        var state = bus.GetComponent<ISkeletonView>()!.Animator!.State;
        Assert.Equal(MiniSchoolBus.AnimOpen, state.GetCurrent(0)?.Animation.Name);
        Assert.Equal(-1, bus.AnimationComponent!.LayerOrder);
    }

    /// <summary>
    /// Reads the pools at about 1, 3 and 15.5 seconds. First both effects are still out, then the
    /// burst is back while the puddle stays, and at last the puddle is back as well.
    /// </summary>
    [Fact]
    public void A_flask_bursts_where_it_lands_and_its_puddle_and_burst_go_home_on_their_own_clocks()
    {
        var target = new SceneObject("target").AddComponent<ProbeUnit>();
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        var flask = PoolService.Spawn(DevourerProjectile.PoolNameValue)!.GetComponent<DevourerProjectile>()!;
        flask.SetInfoDealer(null, target, false);
        _game.RunFor(1f, Frame);
        Assert.False(flask.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (Returned(DevourerProjectile.BombPool), Returned(DevourerProjectile.ZonePool)));
        _game.RunFor(2f, Frame);
        Assert.Equal((1, 0), (Returned(DevourerProjectile.BombPool), Returned(DevourerProjectile.ZonePool)));
        _game.RunFor(12.5f, Frame);
        Assert.Equal(1, Returned(DevourerProjectile.ZonePool));
        // Spawning again takes the returned puddle from the queue, and its position tells where it
        // had lain: at the target's x of 3, one unit up.
        var zone = PoolService.Spawn(DevourerProjectile.ZonePool)!;
        Assert.Equal(new Vector3(3f, 1f, 0f), zone.Transform.Position);
    }

    [Fact]
    public void A_burst_and_a_puddle_taken_again_from_their_pools_play_their_clouds_again()
    {
        // Each effect is played briefly and sent back, so its pool holds a used instance for the
        // flask to take. ToList runs this here, once; left lazy, the spawning and stepping would
        // happen only when the assertion enumerates the sequence.
        var used = new[] { DevourerProjectile.BombPool, DevourerProjectile.ZonePool }.Select(pool =>
        {
            var prop = PoolService.Spawn(pool)!;
            _game.RunFor(0.2f, Frame);
            PoolService.Despawn(pool, prop);
            return prop;
        }).ToList();
        _game.RunFor(0.2f, Frame);
        var target = new SceneObject("target").AddComponent<ProbeUnit>();
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        PoolService.Spawn(DevourerProjectile.PoolNameValue)!.GetComponent<DevourerProjectile>()!.SetInfoDealer(null, target, false);
        _game.RunFor(0.5f, Frame);
        // Looks at the same two instances as before, so they must have been reused, be active and
        // have a cloud playing. Half a second has to cover the flask's flight yet end before the
        // burst is over.
        Assert.All(used, prop => Assert.True(prop.ActiveSelf && prop.GetComponentsInChildren<ParticleEffect>().Any(e => e.IsPlaying)));
    }

    /// <summary>
    /// An unknown pool gives -1, so it cannot pass for a pool that exists with nothing returned.
    /// </summary>
    private static int Returned(string pool) => PoolService.TryGet(pool, out var found) ? found.QueuedCount : -1;

    /// <summary>
    /// Builds a target with 100 health. The box is 1.8 high and raised by 0.9, so it spans heights
    /// 0 to 1.8 and a round flying at height 1 meets it.
    /// </summary>
    private static ZombieHPComponent Zombie(float x)
    {
        var body = new SceneObject(UnitTag.Zombie) { Tag = UnitTag.Zombie };
        body.AddComponent<ProbeUnit>();
        body.Transform.Position = new Vector3(x, 0f, 0f);
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.8f, 1.8f);
        box.Offset = new Vector2(0f, 0.9f);
        box.IsTrigger = true;
        box.Body = body;
        body.AddComponent<UnitColliderView>();
        var health = body.AddComponent<ZombieHPComponent>();
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = 100f } });
        return health;
    }

    private static ModifierInfo Ricochet() => new("ricochet", ModifierTarget.Enemy, ModifierType.DealDamage, DamageType.Piercing,
        DataType.Raw, OperatorType.Add, ModifierStat.RangeDamage, ModifierStat.RangeDamage, ModifierStatTarget.Sender, 30f, 30f, 0f, 0f, 1f, false, 0, false);

    private static ModifierInfo Blast(float value) => new("blast", ModifierTarget.Enemy, ModifierType.DealDamage, DamageType.Explosioning,
        DataType.Raw, OperatorType.Add, ModifierStat.RangeDamage, ModifierStat.RangeDamage, ModifierStatTarget.Sender, value, value, 0f, 0f, 1f, false, 0, false);
}
