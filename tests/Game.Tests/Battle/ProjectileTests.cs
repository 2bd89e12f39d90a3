/*
 * Tests what projectiles do on a hit, a miss, a ricochet and the end of their flight. Victim and
 * Shooter build the two sides, and Fire takes a projectile from a pool and launches it. The tests
 * then raise trigger events by hand, so the order of contacts is exact, and run Host to let
 * flights end. The place of a modifier in its list matters: the Adira tests put the ricochet
 * third, the Stella test puts it fourth, and fillers hold the places before it.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

public sealed class ProjectileTests : BattleTest
{
    /// <summary>
    /// Builds a zombie with a maximum of 100 health and wounds it down to the wanted value: hp 20
    /// means 80 damage first, while hp of 100 or more leaves it full. The health component is
    /// returned, not the unit, because ProbeUnit answers health queries from its own fixed fields
    /// and would not show the damage taken.
    /// </summary>
    private static ZombieHPComponent Victim(float x, float hp = 100f, float rangeResistance = 0f, float meleeResistance = 0f, float dodge = 0f,
        string tag = UnitTag.Zombie)
    {
        var unit = new SceneObject(tag).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = tag;
        unit.Transform.Position = new Vector3(x, 0f, 0f);
        unit.AddComponent<FakeCollider>();
        var health = unit.AddComponent<ZombieHPComponent>();
        var info = new UnitInfo { entityInfo = new EntityInfo { health = 100f } };
        info.resistanceEffectInfo.rangeResistance = rangeResistance;
        info.resistanceEffectInfo.meleeResistance = meleeResistance;
        info.battleInfo.dodge = dodge;
        health.OnGetInfo(info);
        if (hp < 100f)
        {
            health.ReceiveDamage(null, 100f - hp, DamageVisualEffectType.None);
        }
        return health;
    }

    /// <summary>
    /// Against a victim without dodge the default accuracy of 1 hits, and tests pass -1 to force a
    /// miss.
    /// </summary>
    private static ProbeUnit Shooter(float damage = 100f, float accuracy = 1f)
    {
        var shooter = new SceneObject("shooter").AddComponent<ProbeUnit>();
        shooter.UnitInfo.battleInfo.rangeDamage = damage;
        shooter.UnitInfo.battleInfo.accuracy = accuracy;
        shooter.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie, UnitTag.Marauder];
        return shooter;
    }

    /// <summary>
    /// Speed and modifiers are set before SetInfoDealer, which comes last because it starts the
    /// shot. With null modifiers SetModifier is not called at all, so a recycled projectile gets
    /// nothing new that could overwrite its old list; an empty list does get passed on.
    /// </summary>
    private static T Fire<T>(Unit shooter, Unit receiver, List<ModifierInfo>? modifiers = null, float speed = 100f) where T : Projectile, new()
    {
        PoolService.Register(typeof(T).Name, new Prefab(typeof(T).Name, () =>
        {
            var body = new SceneObject(typeof(T).Name);
            body.AddComponent<T>();
            body.AddComponent<ProjectileMoveComponent>();
            body.AddComponent<FakeCollider>();
            return body;
        }));
        var projectile = PoolService.Spawn(typeof(T).Name)!.GetComponent<T>()!;
        projectile.UnitInfo.entityInfo.moveSpeed = speed;
        if (modifiers is not null)
        {
            ((IGetModifier)projectile).SetModifier(modifiers);
        }
        projectile.SetInfoDealer(shooter, receiver, false);
        return projectile;
    }

    /// <summary>
    /// The value is the share of maximum health under which a target is finished off: 0.25 of 100
    /// is 25. The chance, in the same position as in Ricochet, is fixed at 1.
    /// </summary>
    private static ModifierInfo Condition(ModifierTarget target, float value) => new("execute", target, ModifierType.DealDamage,
        DamageType.Piercing, DataType.Raw, OperatorType.Add, ModifierStat.RangeDamage, ModifierStat.RangeDamage, ModifierStatTarget.Sender,
        value, value, 0f, 0f, 1f, false, 0, false);

    private static ModifierInfo Ricochet(float chance, float value = 30f) => new("ricochet", ModifierTarget.Enemy, ModifierType.DealDamage,
        DamageType.Piercing, DataType.Raw, OperatorType.Add, ModifierStat.RangeDamage, ModifierStat.RangeDamage, ModifierStatTarget.Sender,
        value, value, 0f, 0f, chance, false, 0, false);

    /// <summary>
    /// In the first row the hit deals only 10 of 20 health, so zero can come only from the
    /// execution, 20 being under the limit of 25. In the third, 51 loses 50 and keeps 1: the limit
    /// is held against the health before the hit, not after it. A Boss condition does not match a
    /// plain zombie, so the last row takes normal damage.
    /// </summary>
    public static TheoryData<float, float, ModifierTarget?, float> Executions => new()
    {
        // hp before, range resistance (damage is 100 × (1 − resistance)), condition target, hp after
        { 20f, 0.9f, ModifierTarget.Enemy, 0f },
        { 50f, 0.5f, ModifierTarget.Enemy, 0f },
        { 51f, 0.5f, ModifierTarget.Enemy, 1f },
        { 20f, 0.9f, null, 10f },
        { 20f, 0.9f, ModifierTarget.Boss, 10f },
    };

    [Theory]
    [MemberData(nameof(Executions))]
    public void An_Adira_bullet_executes_a_weakened_or_doomed_target_of_its_condition(float hp, float resistance, ModifierTarget? condition, float left)
    {
        var victim = Victim(5f, hp, rangeResistance: resistance);
        var bullet = Fire<AdiraProjectile>(Shooter(), victim.GetComponent<Unit>()!, condition is { } target ? [Condition(target, 0.25f)] : []);
        bullet.SceneObject.RaiseTriggerEnter(victim);
        // Health is floored at zero before the comparison, so a killing blow that goes below zero
        // still counts as zero.
        Assert.Equal(left, MathF.Max(0f, victim.GetCurrentHP()), 3);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_Adira_bullet_strikes_nothing_else_and_may_still_ricochet_at_the_end()
    {
        var first = Victim(1f);
        var second = Victim(2f);
        var bullet = Fire<AdiraProjectile>(Shooter(accuracy: -1f), first.GetComponent<Unit>()!, [Condition(ModifierTarget.Enemy, 0.25f), Condition(ModifierTarget.Enemy, 0.25f), Ricochet(1f)]);
        bullet.SceneObject.RaiseTriggerEnter(first);
        bullet.SceneObject.RaiseTriggerEnter(second);
        Assert.Equal(100f, first.GetCurrentHP());
        Assert.Equal(100f, second.GetCurrentHP());
        // The miss leaves the bullet flying, and when the flight ends the ricochet with chance 1
        // keeps it active. Its damage is then the ricochet's value, 30, and no longer the
        // shooter's 100.
        Host.RunFor(0.5f);
        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.True(bullet.canDealDamage);
        Assert.False(bullet.canHitAgain);
        Assert.Equal(30f, bullet.damageCurrent);
    }

    [Fact]
    public void A_ricochet_spares_the_collider_struck_first_and_strikes_the_next_with_the_special_damage()
    {
        var first = Victim(5f);
        var next = Victim(8f);
        // The two Boss conditions match no zombie here and only fill the first two places, so that
        // the ricochet stands third.
        var bullet = Fire<AdiraProjectile>(Shooter(), first.GetComponent<Unit>()!, [Condition(ModifierTarget.Boss, 0f), Condition(ModifierTarget.Boss, 0f), Ricochet(1f)]);
        bullet.SceneObject.RaiseTriggerEnter(first);
        Assert.Equal(0f, MathF.Max(0f, first.GetCurrentHP()));
        Assert.True(bullet.canDealDamage);
        var before = first.GetCurrentHP();
        bullet.SceneObject.RaiseTriggerEnter(first);
        Assert.Equal(before, first.GetCurrentHP());
        bullet.SceneObject.RaiseTriggerEnter(next);
        // The second target loses the ricochet's 30 and not the shot's 100, which leaves 70.
        Assert.Equal(70f, next.GetCurrentHP(), 3);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_bullet_without_a_won_ricochet_roll_goes_back_to_its_pool(float chance, bool returned)
    {
        var victim = Victim(3f);
        var bullet = Fire<AdiraProjectile>(Shooter(accuracy: -1f), victim.GetComponent<Unit>()!, [Ricochet(0f), Ricochet(0f), Ricochet(chance)]);
        // The coming draws are read before the trigger uses them, and the second is taken as the
        // ricochet roll. A draw of exactly 0 wins even at chance 0, so the bullet is expected back
        // only when the draw is above 0.
        var draw = NextDraws(2)[1];
        bullet.SceneObject.RaiseTriggerEnter(victim);
        Host.RunFor(0.5f);
        Assert.Equal(returned && draw > 0, !bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_Scott_axe_that_misses_the_first_zombie_strikes_the_next_and_ends_its_throw()
    {
        var dodger = Victim(1f, dodge: 3f);
        var next = Victim(2f, meleeResistance: 0.2f);
        var axe = Fire<ScottProjectile>(Shooter(), next.GetComponent<Unit>()!);
        axe.UnitInfo.battleInfo.accuracy = 1f;
        axe.UnitInfo.battleInfo.meleeDamage = 100f;
        axe.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie];
        // A second launch without a dealer, after the axe has been given its own numbers, makes
        // those count. Accuracy 1 then fails against dodge 3, and the next zombie takes 100 × (1 −
        // 0.2) = 80, which leaves 20.
        axe.SetInfoDealer(null, next.GetComponent<Unit>(), false);
        axe.SceneObject.RaiseTriggerEnter(dodger);
        Assert.True(axe.canDealDamage);
        axe.SceneObject.RaiseTriggerEnter(next);
        Assert.Equal(100f, dodger.GetCurrentHP());
        Assert.Equal(20f, next.GetCurrentHP(), 3);
        Assert.False(axe.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// In the second row the unit at -0.2 is nearest but on the left, and the one at 0.5 is down,
    /// so 1.9 is picked. NaN means that no candidate remains and the bullet must go inactive.
    /// </summary>
    public static TheoryData<float[], float> StellaPicks => new()
    {
        // candidate x positions: negative = left of the bullet, 0.5 is knocked down; expected pick
        { [-1f, 0.5f, 1.5f, 1.9f], 1.5f },
        { [-0.2f, 0.5f, 1.9f], 1.9f },
        { [-1f, 0.5f], float.NaN },
    };

    [Theory]
    [MemberData(nameof(StellaPicks))]
    public void A_Stella_ricochet_picks_the_nearest_targetable_unit_on_its_right(float[] xs, float expected)
    {
        var world = new BattleWorld();
        foreach (var x in xs)
        {
            var unit = Victim(x).GetComponent<Unit>()!;
            if (x == 0.5f)
            {
                unit.CurrentState = UnitState.KNOCKDOWN;
            }
            world.Director.AddUnit(UnitTag.Zombie, unit);
        }
        // The struck unit is not added to the director, so it cannot be picked for the ricochet
        // although it stands at the bullet's own x.
        var first = Victim(0f);
        var bullet = Fire<StellaProjectile>(Shooter(), first.GetComponent<Unit>()!, [Ricochet(0f), Ricochet(0f), Ricochet(0f), Ricochet(1f)]);
        bullet.Transform.Position = Vector3.Zero;
        bullet.SceneObject.RaiseTriggerEnter(first);
        Assert.Equal(!float.IsNaN(expected), bullet.SceneObject.ActiveSelf);
        if (!float.IsNaN(expected))
        {
            Assert.Equal(expected, bullet.GetComponent<ProjectileMoveComponent>()!.targetPos.X, 3);
        }
    }

    [Fact]
    public void A_recycled_bullet_fired_without_extras_strikes_its_last_collider_again_and_does_not_ricochet()
    {
        var victim = Victim(1f);
        var shooter = Shooter(damage: 10f);
        var bullet = Fire<AdiraProjectile>(shooter, victim.GetComponent<Unit>()!, [Condition(ModifierTarget.Boss, 0f), Condition(ModifierTarget.Boss, 0f), Ricochet(1f)]);
        bullet.SceneObject.RaiseTriggerEnter(victim);
        // Lets the won ricochet fly out, so that the bullet is back in its pool before the next
        // shot.
        Host.RunFor(1.5f);
        Assert.False(bullet.SceneObject.ActiveSelf);
        // The same object comes out of the pool with no new modifiers, so a ricochet or a struck
        // collider remembered from the first shot would show here. Two hits of 10 must leave 80,
        // and the bullet must go inactive at once.
        var again = Fire<AdiraProjectile>(shooter, victim.GetComponent<Unit>()!);
        Assert.Same(bullet, again);
        again.SceneObject.RaiseTriggerEnter(victim);
        Assert.Equal(80f, victim.GetCurrentHP(), 3);
        Assert.False(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_poison_bomb_bursts_where_it_lands_and_leaves_a_registered_zone_for_15_seconds()
    {
        var world = new BattleWorld();
        var props = new Dictionary<string, SceneObject>();
        foreach (var pool in new[] { DevourerProjectile.BombPool, DevourerProjectile.ZonePool })
        {
            // The factory keeps each prop it builds under its pool name, so the test can reach the
            // burst and the zone after they have been spawned.
            PoolService.Register(pool, new Prefab(pool, () => props[pool] = new SceneObject(pool).Also(o => o.AddComponent<ExplosionWithEffectDamageDealer>())));
        }
        var devourer = Shooter();
        devourer.UnitInfo.battleEffectInfo.poisonDamage = 50f;
        var bomb = Fire<DevourerProjectile>(devourer, Victim(2f).GetComponent<Unit>()!);
        Host.RunFor(0.5f);
        Assert.False(bomb.SceneObject.ActiveSelf);
        var zone = Assert.Single(world.Director.ObjectInGameDiction[DevourerProjectile.ZonePool]);
        Assert.Same(props[DevourerProjectile.ZonePool], zone);
        var burst = props[DevourerProjectile.BombPool];
        // The zone poisons for a fifth of the devourer's poison damage, 10 of 50, while the burst
        // deals the full 50 directly.
        Assert.Equal((ModifierType.Poisoned, 10f), Struck(zone));
        Assert.Equal((ModifierType.DealDamage, 50f), Struck(burst));
        Assert.Equal(bomb.Transform.Position, burst.Transform.Position);
        Host.RunFor(2f);
        Assert.False(burst.ActiveSelf);
        Assert.True(zone.ActiveSelf);
        // The bomb landed within the first half second, so by now the zone is between 15 and 15.5
        // seconds old.
        Host.RunFor(13f);
        Assert.False(zone.ActiveSelf);
    }

    /// <summary>
    /// The pattern matches a list of exactly one modifier. With none or several the result is the
    /// default pair, whose value 0 fails against the expected 10 or 50.
    /// </summary>
    private static (ModifierType, float) Struck(SceneObject prop) =>
        prop.GetComponent<ExplosionWithEffectDamageDealer>()!.damageModifiers is [var m] ? (m.modifierType, m.value) : default;
}
