/*
 * Follows March's skill through its stages: he rides in untouchable, leaps when a target comes
 * into reach, leaves a bomb and later a burning patch, fires his magazine and then changes to his
 * blade. March() creates him from a card and Leap() brings him to the moment of jumping off, from
 * where the tests step time in 0.02 s frames. The tests fire the animation events themselves,
 * because states such as the landing and the weapon switch end on Done. Pool queues and the
 * director's object lists show where the bomb and the patch are.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Skills;

public sealed class MarchSkillTests : BattleTest
{
    private const int MarchModel = 6;
    private const float Frame = 0.02f;
    private readonly BattleWorld _world;

    public MarchSkillTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            // March's own prefab is added beside the common pools, and the two template calls
            // register what his loadout and skill spawn; all of it is in place before the level
            // starts.
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(MarchModel), new Prefab("march", BuildMarch));
            LoadoutTemplates.Register();
            SkillTemplates.Register();
        });
        _world.StartLevel();
        _world.Meters.Energy = 1000;
    }

    /// <summary>March as his template builds him, on a headless animation and colliders.</summary>
    private static SceneObject BuildMarch()
    {
        var body = new SceneObject("march");
        body.AddComponent<MarchUnit>();
        body.AddComponent<HealthPointComponent>();
        body.AddComponent<StatModifierReceiver>();
        body.AddComponent<EffectBattleReceiver>();
        body.AddComponent<SkillComponent>();
        body.AddComponent<FakeAnimation>();
        body.AddComponent<MeleeMoveComponent>();
        // The leap takes its duration and height from MarchLeap, the same constants the assertions
        // use, so that both change together.
        var arc = body.AddComponent<ArcMovement>();
        arc.moveInDuration = true;
        arc.duration = MarchLeap.Duration;
        arc.arcHeight = MarchLeap.Height;
        body.AddComponent<GetTargetByDistance>();
        var attack = body.AddComponent<FlexibaleAttackComponent>();
        body.AddComponent<FakeCollider>();
        var gun = new SceneObject("gun", body.Transform).AddComponent<MarchRangeDamageAOEDealer>();
        gun.AddComponent<FakeCollider>();
        // The splash dealer hangs below the gun and has its own collider, so its canDealDamage can
        // be checked apart from the gun's and the blade's.
        gun.subDamageDealer = new SceneObject("splash", gun.Transform).AddComponent<ExplosionWithEffectDamageDealer>();
        gun.subDamageDealer.AddComponent<FakeCollider>();
        var melee = new SceneObject("blade", body.Transform).AddComponent<MeleeDamageDealer>();
        melee.AddComponent<FakeCollider>();
        attack.rangeDamageObject = gun;
        attack.meleeDamageObject = melee;
        var anchor = new SceneObject("bomb", body.Transform);
        anchor.Transform.LocalPosition = MarchLeap.BombAnchor;
        var skill = body.AddComponent<MarchSkill>();
        // The skill is wired last because it needs the arc, the bomb anchor and the gun built
        // above.
        skill.arcMovement = arc;
        skill.explosionTrans = anchor.Transform;
        skill.marchRangeDamageAOEDealer = gun;
        return body;
    }

    /// <summary>
    /// The card's range of 1.2 is the base for all reach checks: 3.5 while he holds the gun and 1.2
    /// again with the blade. His ordinary walk is switched off, which leaves the ride and the leap
    /// to move him.
    /// </summary>
    private MarchUnit March(float x = -4f, int magazine = 3)
    {
        var card = BattleWorld.Card(cost: 1, range: 1.2f);
        card.masterInfo.modelId = MarchModel;
        card.skillInfo.passiveSkillId = SkillDefinitions.March;
        card.battleInfo.gunMagazine = magazine;
        _world.Creator.basementPos = null;
        var unit = (MarchUnit)_world.Creator.CreateSurvivor(card)!;
        unit.Place(x);
        unit.GetComponent<MeleeMoveComponent>()!.Enabled = false;
        return unit;
    }

    /// <summary>
    /// Gives -1 for a pool that was never registered, so that it can be told from 0, a pool whose
    /// objects are all out.
    /// </summary>
    private static int Queued(string pool) => PoolService.TryGet(pool, out var found) ? found.QueuedCount : -1;

    private static float Range(Unit unit) => unit.UnitInfo.battleInfo.attackRange;

    /// <summary>Rides until a zombie one step ahead is in reach, then jumps off; the "xe_start" ends the ride.</summary>
    private (MarchUnit March, Unit Zombie) Leap(float x = -4f, int magazine = 3)
    {
        var march = March(x, magazine);
        // One unit ahead is inside his reach of 1.2, so a single frame is enough to end the ride.
        var zombie = _world.ZombieAt(x + 1f);
        Host.Step(1, Frame);
        return (march, zombie);
    }

    [Fact]
    public void He_rides_in_untouchable_and_faster_until_a_target_comes_into_reach()
    {
        var march = March();
        // Eight units away, the zombie stays out of reach for the 0.2 s of riding; placing it one
        // unit ahead later triggers the leap.
        var zombie = _world.ZombieAt(4f);
        Host.RunFor(0.2f, Frame);
        Assert.Equal((UnitState.SKILL, true, false), (march.CurrentState, march.CantBeTarget, march.GetComponent<FakeCollider>()!.Enabled));
        Assert.Equal(AnimCommand.MarchSkillRun, march.Anim().Current);
        Assert.Contains(march.StatModifierInfo!.currentModifierInfos, m => m.id == "march_ride");
        Assert.False(march.endingSkill);
        zombie.Place(march.Transform.Position.X + 1f);
        Host.Step(1, Frame);
        Assert.Equal((true, AnimCommand.MarchSkillEnd), (march.endingSkill, march.Anim().Current));
    }

    [Fact]
    public void The_leap_swaps_the_ride_for_the_gun_sets_off_the_bomb_ahead_and_lands_hittable_again()
    {
        var (march, zombie) = Leap();
        Assert.DoesNotContain(march.StatModifierInfo!.currentModifierInfos, m => m.id == "march_ride");
        Assert.Equal(1.2f + 2.3f, Range(march), 3);
        // Taken at the jump, before he moves on, so that the last assertion can show he landed
        // beyond the bomb.
        var bomb = march.Transform.Position.X + MarchLeap.BombAnchor.X;
        // After 0.3 s he is still in the air with his collider off; after 0.8 s in all he has
        // landed and it is on, even before Done is fired.
        Host.RunFor(0.3f, Frame);
        Assert.False(march.GetComponent<FakeCollider>()!.Enabled);
        Host.RunFor(0.5f, Frame);
        Assert.True(march.GetComponent<FakeCollider>()!.Enabled);
        march.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitState.IDLE, null, false), (march.CurrentState, march.TargetUnit, march.CantBeTarget));
        Assert.Equal(AnimCommand.GunIdle, march.Anim().Current);
        // The zombie was placed one unit ahead of his start, so its x minus 1 stands for that
        // start, and he must land more than 2 units beyond it.
        Assert.True(march.Transform.Position.X > zombie.Transform.Position.X - 1f + 2f);
        Assert.True(bomb < march.Transform.Position.X);
    }

    [Fact]
    public void The_bomb_goes_home_after_2s_and_the_burning_patch_follows_a_second_after_the_leap_for_10s()
    {
        var (march, _) = Leap();
        var at = march.GetComponent<MarchSkill>()!.explosionTrans!.Position;
        // Times add up from the leap: no patch at 0.9 s, one at 1.1 s, the bomb home at 2.1 s, the
        // patch still out at 10.9 s and home at 11.2 s.
        Host.RunFor(0.9f, Frame);
        // The director may have no list for this pool before the first patch appears, so a missing
        // key counts as none.
        Assert.Equal(0, _world.Director.ObjectInGameDiction.GetValueOrDefault(MarchSkill.BurnZonePool)?.Count ?? 0);
        Host.RunFor(0.2f, Frame);
        var zone = Assert.Single(_world.Director.ObjectInGameDiction[MarchSkill.BurnZonePool]);
        // The patch burns where the anchor was at the jump, not where March has carried the anchor
        // since.
        Assert.Equal(at, zone.Transform.Position);
        Assert.True(zone.GetComponent<ExplosionWithEffectDamageDealer>()!.canDealDamage);
        Host.RunFor(1f, Frame);
        Assert.Equal(1, Queued(MarchSkill.BombPool));
        Host.RunFor(8.8f, Frame);
        Assert.Equal(0, Queued(MarchSkill.BurnZonePool));
        Host.RunFor(0.3f, Frame);
        Assert.Equal(1, Queued(MarchSkill.BurnZonePool));
    }

    [Fact]
    public void A_quit_takes_the_burning_patch_home_at_once()
    {
        Leap();
        Host.RunFor(1.1f, Frame);
        // No step follows the notice, so the patch must return within the call itself.
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        Assert.Equal(1, Queued(MarchSkill.BurnZonePool));
    }

    [Fact]
    public void A_leap_at_the_enemy_base_never_carries_him_past_its_limit()
    {
        var limit = _world.Director.RightBaseLimit;
        // He starts 1.5 short of the limit, while a free leap carries him more than 2 units, so
        // without the clamp he would pass it; 1.5 s is time enough to land.
        var (march, _) = Leap(limit - 1.5f);
        Host.RunFor(1.5f, Frame);
        Assert.True(march.Transform.Position.X <= limit + 0.0001f, $"{march.Transform.Position.X} past {limit}");
    }

    /// <summary>
    /// An empty magazine still gives one shot before the switch, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void He_fires_his_magazine_once_then_switches_to_his_blade_for_good(int magazine, int shots)
    {
        var (march, _) = Leap(magazine: magazine);
        march.Anim().Fire(AnimEvent.Done);
        var fired = 0;
        // The 400 frames, 8 seconds of play, bound the loop, so a switch that never comes fails
        // the assertions below instead of hanging.
        for (var frame = 0; frame < 400 && !march.weaponSwitched; frame++)
        {
            Host.Step(1, Frame);
            if (march.CurrentState == UnitState.ATTACK && march.Anim().Current == AnimCommand.GunAttack)
            {
                // Attack releases the shot and Done ends the blow, letting him start the next one
                // on a later frame.
                march.Anim().Fire(AnimEvent.Attack);
                march.Anim().Fire(AnimEvent.Done);
                fired++;
            }
        }
        Assert.Equal((shots, shots, AnimCommand.SwitchWeapon), (fired, march.bulletShootCount, march.Anim().Current));
        Assert.Equal(1.2f, Range(march), 3);
        // The new idle and walk animations are checked only after the switch animation has
        // reported Done.
        march.Anim().Fire(AnimEvent.Done);
        Assert.Equal((AnimCommand.Idle, AnimCommand.Walk, UnitState.IDLE), (march.idleAnimName, march.moveAnimName, march.CurrentState));
    }

    [Fact]
    public void After_the_switch_his_blows_go_through_the_blade_and_set_off_no_on_hit_rows()
    {
        var (march, zombie) = Leap(magazine: 1);
        var gun = march.GetComponent<MarchSkill>()!.marchRangeDamageAOEDealer!;
        // Puts a row on the gun, so that a blow wrongly routed through it would have something to
        // set off.
        gun.SetModifier([MarchSkill.SelfBuff("probe", ModifierStat.MeleeDamage, LastBasement.Game.Core.Services.Enums.DataType.Raw, 1f)]);
        march.Anim().Fire(AnimEvent.Done);
        // Sets the flag and calls the switch directly, which skips firing the magazine; the attack
        // state entered next must then choose the blade.
        march.weaponSwitched = true;
        march.GetComponent<MarchSkill>()!.SwitchWeapon();
        march.TargetUnit = zombie;
        march.ChangeState<AttackState>();
        Assert.NotEqual(AnimCommand.GunAttack, march.Anim().Current);
        march.Anim().Fire(AnimEvent.Attack);
        march.Anim().Fire(AnimEvent.Critical);
        Assert.False(gun.subDamageDealer!.canDealDamage);
        Assert.True(march.GetComponentInChildren<MeleeDamageDealer>()!.canDealDamage);
    }

    [Fact]
    public void Without_his_bomb_and_fire_rows_he_names_them_once_and_leaps_without_a_bomb()
    {
        using var log = Log.Capture();
        var march = March();
        var skill = march.GetComponent<MarchSkill>()!;
        // Drops the second modifier row and sets the skill up again, so that it works from the
        // rows that remain.
        skill.SkillUnitModifiers.RemoveAt(1);
        skill.SetInfoSkill(march, SkillDefinitions.GetSkillChar(SkillDefinitions.March, 1)!);
        _world.ZombieAt(-3f);
        Host.RunFor(2.5f, Frame);
        Assert.True(march.endingSkill);
        Assert.Single(log.Errors);
        // A bomb would be home 2 s after the leap and count as 1 by now; 0 or -1 means that none
        // came back to the pool.
        Assert.True(Queued(MarchSkill.BombPool) <= 0);
        Assert.Empty(_world.Director.ObjectInGameDiction.GetValueOrDefault(MarchSkill.BurnZonePool) ?? []);
    }
}
