/*
 * Tests guns that fire pooled bullets: what a bullet is handed, which modifiers it carries and
 * when a target is in reach. The constructor registers a pool of `RecordingBullet` and sets up a
 * shooter of range 4 with a target 3 away. `Gun` mounts a weapon with a muzzle, and `Shoot` fires
 * it and reads the modifiers from the newest entries in `Fired`. That list is kept outside the
 * test instance, so the constructor clears it first.
 */
using LastBasement.TestSupport;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

public sealed class BulletAttackTests : BattleTest
{
    private const string Pool = "TestBullet";
    private readonly ProbeUnit _shooter;
    private readonly ProbeUnit _target;

    public BulletAttackTests()
    {
        RecordingBullet.Fired.Clear();
        PoolService.Register(Pool, new Prefab(Pool, () => new SceneObject(Pool).Also(o => o.AddComponent<RecordingBullet>())));
        _shooter = new SceneObject("shooter").AddComponent<ProbeUnit>();
        _shooter.UnitInfo.battleInfo.attackRange = 4f;
        _target = new SceneObject(UnitTag.Zombie).AddComponent<ProbeUnit>();
        _target.Transform.Position = new Vector3(3f, 0f, 0f);
    }

    /// <summary>A bullet that only records what the gun handed it.</summary>
    private sealed class RecordingBullet : Projectile, IGetModifier
    {
        /// <summary>
        /// Looked up by type in the context state, so bullets built inside the pool factory and the
        /// test reach the same list without passing it around.
        /// </summary>
        public static List<RecordingBullet> Fired => ContextState.GetOrNew<RecordingBullet, List<RecordingBullet>>();
        public List<string>? Modifiers;
        public (Unit? Attacker, Unit? Receiver, bool IsCrit) Shot;

        /// <summary>
        /// The bullet enters itself in the list at this call, so the list follows firing order. It
        /// holds the bullet and not a copy, so firing the same instance again would overwrite its
        /// earlier record.
        /// </summary>
        public override void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
        {
            Shot = (attackerUnit, receiverUnit, isCrit);
            Fired.Add(this);
        }

        /// <summary>
        /// Keeps only the ids; a null list stays null, which the tests read as a plain bullet.
        /// </summary>
        public void SetModifier(List<ModifierInfo>? modifiers) => Modifiers = modifiers?.Select(m => m.id).ToList();

        public void DisableModifier() => Modifiers = null;

        /// <summary>
        /// Arrival does nothing, as these tests look only at the moment of firing.
        /// </summary>
        protected override void OnArrived()
        {
        }
    }

    private static ModifierInfo Modifier(string id) => new(id, ModifierTarget.Enemy, ModifierType.DealDamage, DamageType.Piercing, DataType.Raw,
        OperatorType.Add, ModifierStat.RangeDamage, ModifierStat.RangeDamage, ModifierStatTarget.Sender, 1f, 1f, 0f, 0f, 1f, false, 0, false);

    private static List<ModifierInfo> Modifiers(int count) => Enumerable.Range(0, count).Select(i => Modifier("m" + i)).ToList();

    /// <summary>
    /// The gun joins the shared shooter, and its muzzle is a child of that shooter, so the firing
    /// point moves along with it.
    /// </summary>
    private T Gun<T>(string bulletName = Pool) where T : BulletAttackComponent, new()
    {
        var gun = _shooter.AddComponent<T>();
        gun.bulletName = bulletName;
        var muzzle = new SceneObject("muzzle", _shooter.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.7f, 0.8f, 0f);
        gun.bulletPos = muzzle.Transform;
        return gun;
    }

    /// <summary>
    /// The result of `AttackAsync` is not used, so a bullet has to be recorded before the call
    /// returns. Use it only where every shot fires: otherwise the last entries could include
    /// bullets from an earlier call.
    /// </summary>
    private List<string?> Shoot(BulletAttackComponent gun, int shots)
    {
        for (var i = 0; i < shots; i++)
        {
            gun.AttackAsync(_shooter.UnitInfo, _target);
        }
        return RecordingBullet.Fired.TakeLast(shots).Select(b => b.Modifiers is null ? null : string.Join(",", b.Modifiers)).ToList();
    }

    [Fact]
    public void A_bullet_leaves_the_muzzle_with_the_shooter_the_target_and_the_critical_flag()
    {
        var gun = Gun<RangeBulletAttackComponent>();
        _shooter.Transform.Position = new Vector3(-2f, 0.5f, 0f);
        gun.AttackAsync(_shooter.UnitInfo, _target);
        gun.CriticalAttack(_shooter.UnitInfo, _target);
        Assert.Equal(2, RecordingBullet.Fired.Count);
        Assert.Equal((_shooter, _target, false), ((ProbeUnit?)RecordingBullet.Fired[0].Shot.Attacker, (ProbeUnit?)RecordingBullet.Fired[0].Shot.Receiver, RecordingBullet.Fired[0].Shot.IsCrit));
        Assert.True(RecordingBullet.Fired[1].Shot.IsCrit);
        // Shooter at (-2, 0.5) plus the muzzle offset (0.7, 0.8) gives (-1.3, 1.3).
        Assert.Equal(new Vector3(-1.3f, 1.3f, 0f), RecordingBullet.Fired[0].Transform.Position);
    }

    /// <summary>
    /// With four modifiers, shots 1 to 3 carry the first pair and shot 4 the second, then the cycle
    /// starts over. A fifth modifier joins every shot.
    /// </summary>
    public static TheoryData<int, string?[]> AdiraCycles => new()
    {
        { 4, ["m0,m1", "m0,m1", "m0,m1", "m2,m3", "m0,m1", "m0,m1", "m0,m1", "m2,m3"] },
        { 5, ["m0,m1,m4", "m0,m1,m4", "m0,m1,m4", "m2,m3,m4", "m0,m1,m4"] },
        { 0, [null, null, null, null] },
    };

    [Theory]
    [MemberData(nameof(AdiraCycles))]
    public void Adira_bullets_take_the_second_pair_every_fourth_shot_and_the_fifth_modifier_always(int count, string?[] carried)
    {
        var gun = Gun<AdiraRangeBulletAttackComponent>();
        // A count of zero means that `SetModifier` is not called at all, which is different from
        // passing an empty list.
        if (count > 0)
        {
            gun.SetModifier(Modifiers(count));
        }
        Assert.Equal(carried, Shoot(gun, carried.Length));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Adira_with_fewer_than_four_modifiers_fires_plain_bullets_and_says_so_once(int count)
    {
        using var capture = Log.Capture();
        var gun = Gun<AdiraRangeBulletAttackComponent>();
        gun.SetModifier(Modifiers(count));
        Assert.All(Shoot(gun, 5), Assert.Null);
        // One error for the whole test, although five shots were fired.
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void Withdrawn_modifiers_stay_withdrawn_while_the_Adira_cycle_keeps_counting()
    {
        var gun = Gun<AdiraRangeBulletAttackComponent>();
        gun.SetModifier(Modifiers(4));
        Shoot(gun, 2);
        gun.DisableModifier();
        // Setting the list again after `DisableModifier` does not bring it back: the next two
        // bullets are still plain.
        gun.SetModifier(Modifiers(4));
        Assert.Equal([null, null], Shoot(gun, 2));
        // Two shots before the withdrawal and two after make four, so the counter has wrapped to 0
        // even though the later ones carried nothing.
        Assert.Equal(0, gun.shootCount);
        Assert.True(gun.isDisable);
    }

    [Fact]
    public void A_plain_bullet_gun_hands_every_shot_the_list_the_skill_set()
    {
        var gun = Gun<RangeBulletAttackComponent>();
        // Covers the three phases in turn: no list yet, the full list on each shot, and nothing
        // again once it is withdrawn.
        Assert.Equal([null], Shoot(gun, 1));
        gun.SetModifier(Modifiers(2));
        Assert.Equal(["m0,m1", "m0,m1"], Shoot(gun, 2));
        gun.DisableModifier();
        Assert.Equal([null], Shoot(gun, 1));
    }

    [Fact]
    public void A_gun_without_its_bullet_pool_fires_nothing_and_logs_once()
    {
        using var capture = Log.Capture();
        // No pool is registered under this name, so each of the three shots finds nothing to fire,
        // yet only one error is logged.
        var gun = Gun<RangeBulletAttackComponent>("NoSuchBullet");
        Shoot(gun, 3);
        Assert.Empty(RecordingBullet.Fired);
        Assert.Single(capture.Errors);
    }

    /// <summary>
    /// Both limits are exclusive: 3.9 is within range 4 but 4 is not, and a height difference of
    /// 0.29 passes while -0.3 fails, so the band applies below the shooter too.
    /// </summary>
    public static TheoryData<float, float, bool> Reaches => new()
    {
        // target x, target y (shooter at the origin, range 4)
        { 3.9f, 0f, true },
        { 4f, 0f, false },
        { 2f, 0.29f, true },
        { 2f, 0.31f, false },
        { 2f, -0.3f, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void Bullet_guns_reach_within_their_range_and_height_band_strictly(float x, float y, bool inReach)
    {
        _target.Transform.Position = new Vector3(x, y, 0f);
        Assert.Equal(inReach, Gun<AdiraRangeBulletAttackComponent>().AbleToAttack(_shooter.UnitInfo, _target));
        // A knocked-down target is refused even at a point that was in reach a moment before.
        _target.CurrentState = UnitState.KNOCKDOWN;
        // Fetches the gun added above, since calling `Gun` again would mount a second one.
        Assert.False(_shooter.GetComponent<AdiraRangeBulletAttackComponent>()!.AbleToAttack(_shooter.UnitInfo, _target));
    }
}
