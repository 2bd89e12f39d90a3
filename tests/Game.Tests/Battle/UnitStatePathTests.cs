/*
 * Follows units through their states in a running battle: walking, attacking, reloading, dying,
 * rising as a zombie and changing sides. The constructor starts a level with pools whose
 * animations don't advance by themselves. A test then creates units through the creator, places
 * them, steps the host for time to pass and fires animation events by hand at the moments a real
 * clip would. Because states react to those events, the order of steps and events is part of each
 * test. The results are read from the unit's state, its fake animation, the director's registry
 * and the recorded notifications.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class UnitStatePathTests : BattleTest
{
    private readonly BattleWorld _world;
    private readonly BusLog _bus = new();

    public UnitStatePathTests()
    {
        // Model 0 is a melee survivor and model 1 a gun; Gun() relies on this when it sets modelId
        // to 1.
        _world = new BattleWorld(registerUnits: () => UnitKit.RegisterPools(false, [(0, false), (1, true)], [0]));
        Host.Step();
        _world.StartLevel();
        // The cards used here cost 1, so with 100 energy their price plays no part in the results.
        _world.Meters.Energy = 100;
        Host.Step();
    }

    public override void Dispose()
    {
        _bus.Dispose();
        base.Dispose();
    }

    private ZombieUnit Zombie(float x, float y = 0f)
    {
        var zombie = (ZombieUnit)_world.Creator.CreateZombie(BattleWorld.Zombie(), 1)!;
        // Cut loose from any parent before being placed, so that a parent's movement can't shift
        // it.
        zombie.Transform.SetParent(null);
        zombie.Place(x, y);
        return zombie;
    }

    private MeleeUnit Survivor(float x, float y = 0f)
    {
        var survivor = (MeleeUnit)_world.Creator.CreateSurvivor(BattleWorld.Card(cost: 1))!;
        survivor.Place(x, y);
        return survivor;
    }

    [Fact]
    public void A_zombie_without_survivors_walks_left_towards_the_home_base()
    {
        var zombie = Zombie(3f);
        Host.RunFor(0.5f);
        Assert.Equal(UnitState.MOVE, zombie.CurrentState);
        Assert.Equal("walk", zombie.Anim().Current);
        Assert.True(zombie.Transform.Position.X < 3f);
    }

    [Fact]
    public void A_zombie_swings_in_the_first_idle_frame_in_reach_and_strikes_only_at_its_event()
    {
        var survivor = Survivor(-1.5f);
        var zombie = Zombie(-0.6f);
        // The units stand 0.9 apart. The first frame only finds the target; the swing starts in
        // the second.
        Host.Step();
        Assert.Same(survivor, zombie.TargetUnit);
        Host.Step();
        Assert.Equal(UnitState.ATTACK, zombie.CurrentState);
        Assert.Equal("attack", zombie.Anim().Current);
        // Starting the swing must not open the dealer yet. The Attack event does that, so a
        // trigger before the event would do no damage.
        Assert.False(zombie.Dealer().canDealDamage);
        zombie.Anim().Fire(AnimEvent.Attack);
        Assert.True(zombie.Dealer().canDealDamage);
        // The contact is raised by hand on the hitbox, with the survivor's health component as the
        // other side.
        zombie.Dealer().SceneObject.RaiseTriggerEnter(survivor.GetComponent<HealthPointComponent>()!);
        Assert.True(survivor.GetCurrentHP() < survivor.GetMaxHP());
        zombie.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, zombie.CurrentState);
        // The dealer has to close again shortly after the swing, or the idle zombie would keep
        // hurting what touches it.
        Host.RunFor(0.2f);
        Assert.False(zombie.Dealer().canDealDamage);
    }

    [Fact]
    public void A_dying_zombie_notifies_once_leaves_the_registry_and_is_gone_four_seconds_later()
    {
        var zombie = Zombie(2f);
        var smasher = Survivor(-3f);
        // The attacker's weapon type is set before the hit because the death clip checked below,
        // "dead_2", is the one for this smashing blow.
        smasher.weaponAttackType = DamageType.Smashing;
        zombie.GetComponent<ZombieHPComponent>()!.ReceiveDamage(smasher, 1000f, DamageVisualEffectType.Normal);
        // A second deadly hit on the same zombie: it must not send AnUnitDie again.
        zombie.GetComponent<ZombieHPComponent>()!.ReceiveDamage(smasher, 1000f, DamageVisualEffectType.Normal);
        Assert.Equal(1, _bus.Count(ObserverKey.AnUnitDie));
        Assert.DoesNotContain(zombie, _world.Director.UnitInGameDiction[UnitTag.Zombie]);
        Assert.Equal(("dead_2", "DefaultDied"), (zombie.Anim().Current, zombie.Anim().SortingLayer));
        // The two waits, 3.9 and then 0.2 seconds, bracket the four second mark at which the
        // object is removed.
        Host.RunFor(3.9f);
        Assert.False(zombie.IsDestroyed);
        Host.RunFor(0.2f);
        Assert.True(zombie.IsDestroyed);
    }

    [Fact]
    public void An_eating_zombie_wakes_at_the_end_of_standing_up_and_a_second_wake_changes_nothing()
    {
        var zombie = (ZombieUnit)_world.Creator.CreatePrespawnZombie(BattleWorld.Zombie(), 1, 3)!;
        Assert.Equal("eat", zombie.Anim().Current);
        Assert.InRange(zombie.Anim().StartOffset, 0f, 2f);
        // Creating a survivor is enough to make the zombie stand up, as no frame is stepped in
        // between. It still counts as prespawned until the stand-up clip reports Done.
        Survivor(-5f);
        Assert.Equal("eat_stand", zombie.Anim().Current);
        Assert.True(zombie.isPrespawn);
        zombie.PrespawnWakingUp();
        zombie.Anim().Fire(AnimEvent.Done);
        Assert.False(zombie.isPrespawn);
        // Compares the number of clips played, since replaying the same clip would leave Current
        // unchanged and go unnoticed.
        var played = zombie.Anim().Played.Count;
        zombie.PrespawnWakingUp();
        Assert.Equal(played, zombie.Anim().Played.Count);
    }

    [Fact]
    public void A_melee_survivor_walks_to_its_target_then_swings()
    {
        var survivor = Survivor(-5f);
        Zombie(-2f);
        Host.Step(2);
        Assert.Equal(UnitState.MOVE, survivor.CurrentState);
        // The zombie starts 3 units away, so the survivor needs time to close the gap. Either
        // attack clip is accepted below because a swing may be critical.
        Host.RunFor(3f);
        Assert.Equal(UnitState.ATTACK, survivor.CurrentState);
        Assert.Contains(survivor.Anim().Current, new[] { "attack", "critical_attack" });
    }

    [Fact]
    public void At_the_enemy_base_a_melee_survivor_turns_to_a_zombie_in_reach_for_one_swing()
    {
        var enemyBase = _world.Map!.zombieBasement!;
        var survivor = Survivor(enemyBase.Transform.Position.X - 0.8f, enemyBase.Transform.Position.Y - 0.8f);
        survivor.TargetUnit = enemyBase;
        var zombie = Zombie(survivor.Transform.Position.X + 0.5f, survivor.Transform.Position.Y);
        // The zombie is marked as prespawned and is still a valid target for the survivor.
        zombie.isPrespawn = true;
        survivor.timeDelayAttackCount = -1f;
        // Entering the state directly, without a frame, shows that the enter itself swaps the base
        // for the zombie. The Done event then gives the base back, so the detour lasts one swing.
        survivor.ChangeState<LastBasement.Game.Battle.Units.States.AttackState>();
        Assert.Same(zombie, survivor.TargetUnit);
        survivor.Anim().Fire(AnimEvent.Done);
        Assert.Same(enemyBase, survivor.TargetUnit);
    }

    [Fact]
    public void A_dead_survivor_notifies_while_listed_then_rises_as_its_zombie()
    {
        var survivor = Survivor(-4f);
        var listedWhenNotified = false;
        // Looks at the registry at the moment of the notification. Listeners may rely on finding
        // the dead unit in its list, so the removal has to come after the notification.
        CallBackObserver probe = _ => listedWhenNotified = _world.Director.UnitInGameDiction[UnitTag.Survivor].Contains(survivor);
        Observer.Instance.AddObserver(ObserverKey.AnUnitDie, probe);
        survivor.GetComponent<HealthPointComponent>()!.ReceiveDamage(null, 10_000f, DamageVisualEffectType.Normal);
        // Observer.Instance is shared, so the probe is taken off again before other deaths can
        // reach it.
        Observer.Instance.RemoveObserver(ObserverKey.AnUnitDie, probe);
        Assert.True(listedWhenNotified);
        Assert.DoesNotContain(survivor, _world.Director.UnitInGameDiction[UnitTag.Survivor]);
        Assert.Equal("dead", survivor.Anim().Current);
        Host.RunFor(5.1f);
        Assert.Equal("dead_2", survivor.Anim().Current);
        // The zombie appears on this event and not on a timer; without it the body would stay in
        // "dead_2" and no one would rise.
        survivor.Anim().Fire(AnimEvent.Dead);
        var risen = Assert.Single(_world.Director.UnitInGameDiction[UnitTag.Zombie]);
        Assert.Equal(UnitState.REVIVAL, risen.CurrentState);
        // The zombie rises 0.375 to the left of the body: for a body at -4 that is -4.375.
        Assert.Equal(survivor.Transform.Position.X - 0.375f, risen.Transform.Position.X, 3);
    }

    [Fact]
    public void A_brainwashed_survivor_changes_sides_with_a_new_target_list()
    {
        var card = BattleWorld.Card(cost: 1);
        var survivor = (MeleeUnit)_world.Creator.CreateSurvivor(card)!;
        survivor.ChangeState<LastBasement.Game.Battle.Units.States.BrainwashState>();
        Assert.True(survivor.CantBeTarget);
        survivor.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitTag.Zombie, UnitState.IDLE, true), (survivor.SceneObject.Tag, survivor.CurrentState, survivor.Anim().Flipped));
        Assert.Contains(survivor, _world.Director.UnitInGameDiction[UnitTag.Zombie]);
        Assert.Equal(new[] { "Survivor", "SurvivorBasement" }, survivor.UnitInfo.battleTargetInfo.targets);
        // The card must keep its own targets. A state that edited a list shared with the card, in
        // place of assigning a new one, would turn the card's later survivors against their own
        // side.
        Assert.Equal(new[] { "Zombie", "ZombieBasement" }, card.battleTargetInfo.targets);
    }

    [Fact]
    public void Half_health_changes_the_outfit_once()
    {
        var survivor = Survivor(-4f);
        var health = survivor.GetComponent<HealthPointComponent>()!;
        health.ReceiveDamage(null, health.GetMaxHP() * 0.6f, DamageVisualEffectType.Normal);
        // Healing goes through ReceiveDamage as a negative amount. It comes between two hits of 60
        // percent, so the second hit would show an outfit change that repeats.
        health.ReceiveDamage(null, -health.GetMaxHP(), DamageVisualEffectType.Heal);
        health.ReceiveDamage(null, health.GetMaxHP() * 0.6f, DamageVisualEffectType.Normal);
        Assert.Single(survivor.Anim().Skins, s => s == SkinName.Enjured);
    }

    /// <summary>
    /// With a range of 4 and the gun at -4, a zombie at -2 is in reach. The model and magazine must
    /// be on the card before the unit is created from it.
    /// </summary>
    private RangeUnit Gun(int magazine, float x = -4f)
    {
        var card = BattleWorld.Card(cost: 1, range: 4f);
        card.masterInfo.modelId = 1;
        card.battleInfo.gunMagazine = magazine;
        var gun = (RangeUnit)_world.Creator.CreateSurvivor(card)!;
        gun.Place(x);
        return gun;
    }

    [Fact]
    public void A_gun_with_an_empty_magazine_raises_reloads_and_idles_without_firing()
    {
        var gun = Gun(magazine: 0);
        var zombie = Zombie(-2f);
        zombie.isPrespawn = true;
        Host.Step();
        Assert.Equal(AnimCommand.Attack_1, gun.Anim().Current);
        // The end of the raise is where the magazine is checked: with 0 rounds the gun goes to
        // reload, and Attack_2, the firing clip, is never played.
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitState.RELOAD, AnimCommand.Reload), (gun.CurrentState, gun.Anim().Current));
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, gun.CurrentState);
        Assert.Equal(0, gun.bulletShootCount);
        Assert.DoesNotContain(AnimCommand.Attack_2, gun.Anim().Played);
    }

    [Fact]
    public void A_gun_keeps_its_magazine_count_when_it_loses_its_target()
    {
        var gun = Gun(magazine: 6);
        var zombie = Zombie(-2f);
        zombie.isPrespawn = true;
        Host.Step();
        gun.Anim().Fire(AnimEvent.Done);
        for (var shot = 0; shot < 3; shot++)
        {
            Assert.Equal(AnimCommand.Attack_2, gun.Anim().Current);
            gun.Anim().Fire(AnimEvent.Attack);
            gun.Anim().Fire(AnimEvent.Done);
            // Waits just past the gun's own delay, so that the next firing clip is running when
            // the loop checks for it.
            Host.RunFor(gun.delayOnAttack + 0.05f);
        }
        Assert.Equal(3, gun.bulletShootCount);
        // The target leaves while the fourth shot is under way. That shot still counts, 3 + 1 = 4,
        // and the gun lowers with Attack_3. With 4 of 6 rounds used there is no reload, and the
        // count isn't reset.
        zombie.Place(20f);
        gun.Anim().Fire(AnimEvent.Attack);
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal(AnimCommand.Attack_3, gun.Anim().Current);
        gun.Anim().Fire(AnimEvent.Done);
        Assert.Equal(4, gun.bulletShootCount);
        Assert.NotEqual(UnitState.RELOAD, gun.CurrentState);
    }

    [Fact]
    public void A_zombie_walks_for_its_walk_time_then_rests_until_the_clock_falls_to_its_pause_time()
    {
        // The checks fall at 1.9, 2.1, 2.9 and 3.2 seconds. The zombie walks until 2 and rests
        // until about 3, which fits a clock that counts up to timeMoving and then falls from 2 to
        // the timestampIdle of 1.
        var zombie = Zombie(3f);
        zombie.timeMoving = 2f;
        zombie.timestampIdle = 1f;
        Host.RunFor(1.9f);
        Assert.Equal(UnitState.MOVE, zombie.CurrentState);
        Host.RunFor(0.2f);
        Assert.Equal(UnitState.IDLE, zombie.CurrentState);
        var restingAt = zombie.Transform.Position.X;
        Host.RunFor(0.8f);
        Assert.Equal((UnitState.IDLE, restingAt), (zombie.CurrentState, zombie.Transform.Position.X));
        Host.RunFor(0.3f);
        Assert.Equal(UnitState.MOVE, zombie.CurrentState);
    }

    [Fact]
    public void A_zombie_waits_for_a_survivor_that_is_still_walking_towards_it()
    {
        var survivor = Survivor(-2f);
        survivor.CurrentState = UnitState.MOVE;
        // Pausing the state machine keeps the survivor marked as moving while it stands still;
        // otherwise its next frame could choose another state.
        survivor.unitFSM!.IsPaused = true;
        var zombie = Zombie(-1.4f);
        zombie.TargetUnit = survivor;
        // Shrinks the attack box to 0.1, so the survivor 0.6 away is out of reach. The zombie
        // can't swing, and by staying idle it shows that it waits and doesn't walk.
        zombie.GetComponent<LastBasement.Game.Battle.Components.MeleeAttackComponent>()!.sizeVector = new System.Numerics.Vector2(0.1f, 0.1f);
        Host.Step(3);
        Assert.True(zombie.WaitForTarget());
        Assert.Equal(UnitState.IDLE, zombie.CurrentState);
    }

    [Fact]
    public void A_risen_zombie_cannot_be_targeted_until_its_revival_is_done()
    {
        // The zombie is already reviving when the call returns, so there is no frame in which it
        // could be targeted.
        var risen = (ZombieUnit)_world.Creator.BecomeZombie(0, 1, new System.Numerics.Vector3(1f, 0f, 0f))!;
        Assert.Equal((UnitState.REVIVAL, true, AnimCommand.Revival), (risen.CurrentState, risen.CantBeTarget, risen.Anim().Current));
        risen.Anim().Fire(AnimEvent.Done);
        Assert.Equal((UnitState.IDLE, false), (risen.CurrentState, risen.CantBeTarget));
    }

    [Fact]
    public void A_survivor_dying_knocked_down_rises_at_the_knockdown_offset()
    {
        var survivor = Survivor(-4f);
        survivor.ChangeState<LastBasement.Game.Battle.Units.States.KnockdownState>();
        survivor.GetComponent<HealthPointComponent>()!.ReceiveDamage(null, 10_000f, DamageVisualEffectType.Normal);
        // Dying on the ground keeps the knockdown loop in place of the "dead" clip, and the second
        // death clip is the knockdown version too.
        Assert.Equal(AnimCommand.KnockdownLoop, survivor.Anim().Current);
        Host.RunFor(5.1f);
        Assert.Equal(AnimCommand.Dead_2_Knockdown, survivor.Anim().Current);
        survivor.Anim().Fire(AnimEvent.Dead);
        var risen = Assert.Single(_world.Director.UnitInGameDiction[UnitTag.Zombie]);
        // Here the zombie rises 0.5 to the right, so a body at -4 gives -3.5, unlike the -0.375 of
        // a standing death.
        Assert.Equal(survivor.Transform.Position.X + 0.5f, risen.Transform.Position.X, 3);
        // The Dead event raised the zombie; the later Done event lets the body go, and it is
        // destroyed within 1.1 seconds.
        survivor.Anim().Fire(AnimEvent.Done);
        Host.RunFor(1.1f);
        Assert.True(survivor.IsDestroyed);
    }

    [Fact]
    public void A_brainwashed_survivor_that_dies_fades_and_leaves_no_zombie()
    {
        var survivor = Survivor(-4f);
        survivor.ChangeState<LastBasement.Game.Battle.Units.States.BrainwashState>();
        survivor.Anim().Fire(AnimEvent.Done);
        survivor.GetComponent<HealthPointComponent>()!.ReceiveDamage(null, 10_000f, DamageVisualEffectType.Normal);
        // No Dead event is fired here. The body has to disappear by time alone.
        Host.RunFor(6.5f);
        Assert.True(survivor.IsDestroyed);
        Assert.DoesNotContain(_world.Director.UnitInGameDiction[UnitTag.Zombie], u => u.IsAlive);
    }
}
