/*
 * Runs timed and control effects on a real melee unit: burn, stun, knockdown, knockback, direct
 * damage and healing. The constructor creates the survivor, adds an EffectBattleReceiver to it and
 * clears what would blur the numbers; tests add effects through the receiver, advance the host in
 * 0.02 s steps and read lost health, unit state or position. Recovery animations end only when a
 * test fires their Done event, so state checks after a stun or knockdown depend on that call.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class EffectBattleTests : BattleTest
{
    private const float Step = 0.02f;
    private readonly BattleWorld _world;
    private readonly MeleeUnit _unit;
    private readonly EffectBattleReceiver _receiver;
    private readonly HealthPointComponent _health;

    public EffectBattleTests()
    {
        _world = new BattleWorld(realUnits: true);
        Host.Step();
        _world.StartLevel();
        _world.Meters.Energy = 100;
        _unit = (MeleeUnit)_world.Creator.CreateSurvivor(BattleWorld.Card(cost: 1))!;
        _receiver = _unit.SceneObject.AddComponent<EffectBattleReceiver>();
        _health = _unit.GetComponent<HealthPointComponent>()!;
        // With no resistances a burn of 5 costs exactly 5 health, so losses can be compared with
        // plain numbers.
        _unit.UnitInfo.resistanceEffectInfo = default;
        // Walking would change the position that the knockback test measures.
        _unit.GetComponent<LastBasement.Game.Battle.Components.MeleeMoveComponent>()!.Enabled = false;
    }

    private static EffectBattleInfo Burning(bool stackable = false, bool renewable = false, float duration = 3f, float value = 5f, string id = "b") =>
        new(id, duration, value, 1f, 1f, stackable, renewable);

    private float Lost => _health.GetLostHP();

    [Fact]
    public void A_burn_first_bites_one_tick_after_it_lands_then_every_tick_and_switches_off_at_the_end()
    {
        _receiver.AddEffectBattle<Burn>(Burning(duration: 3.5f));
        Host.RunFor(0.9f, Step);
        Assert.Equal(0f, Lost);
        Host.RunFor(0.2f, Step);
        Assert.Equal(5f, Lost, 3);
        // By now 3.6 s have passed. Bites fell at 1, 2 and 3 s, which makes 15, and the burn ran
        // out at 3.5 s, before a fourth could land.
        Host.RunFor(2.5f, Step);
        Assert.Equal(15f, Lost, 3);
        var burn = (Burn)_receiver.Kinds.Single();
        Assert.False(burn.IsActive);
        Assert.Empty(burn.EffectInfo);
    }

    /// <summary>
    /// The second burn lands at 0.5 s. Stacked, it adds its own entry with bites at 1.5 and 2.5 s;
    /// if it neither stacks nor renews, it changes nothing and the first goes on biting at 1 and 2
    /// s.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 10f)]
    [InlineData(true, false, 2, 20f)]
    [InlineData(false, true, 1, 10f)]
    [InlineData(true, true, 2, 20f)]
    public void Repeats_of_one_id_stack_or_renew_by_their_flags(bool stackable, bool renewable, int entries, float lostAfterTwoSeconds)
    {
        _receiver.AddEffectBattle<Burn>(Burning(stackable, renewable));
        Host.RunFor(0.5f, Step);
        var burn = _receiver.AddEffectBattle<Burn>(Burning(stackable, renewable))!;
        Assert.Equal(entries, burn.EffectInfo.Count);
        if (renewable)
        {
            // Renewing sets each entry's tick back to 1, so the next bite comes at 1.5 s instead
            // of 1 s.
            Assert.All(burn.ticks, t => Assert.Equal(1f, t));
        }
        Host.RunFor(2.05f, Step);
        // The check falls at about 2.55 s, just after a bite due at 2.5 s in the stacked and
        // renewed rows. The range forgives one bite of 5 that frame rounding may have delayed.
        Assert.InRange(Lost, lostAfterTwoSeconds - 5.01f, lostAfterTwoSeconds + 0.01f);
    }

    [Fact]
    public void A_fully_resisted_burn_deals_nothing()
    {
        _unit.UnitInfo.resistanceEffectInfo.burnResistance = 1f;
        _receiver.AddEffectBattle<Burn>(Burning());
        Host.RunFor(3.1f, Step);
        Assert.Equal(0f, Lost);
    }

    [Fact]
    public void A_burn_stopped_by_death_keeps_its_entries_and_a_later_one_never_reactivates_it()
    {
        var burn = _receiver.AddEffectBattle<Burn>(Burning(duration: 10f))!;
        _receiver.OnUnitDied();
        // The second burn is handed straight to the effect under a different id, so it becomes a
        // second entry, but death has switched the effect off for good.
        burn.ActiveEffect(_unit, Burning(id: "other", duration: 10f));
        Assert.False(burn.IsActive);
        Assert.Equal(2, burn.EffectInfo.Count);
    }

    [Fact]
    public void A_stun_holds_for_its_time_ignores_repeats_and_recovers_through_its_animation()
    {
        _receiver.AddEffectBattle<Stun>(new EffectBattleInfo("", 1f, 0f, 0f, 1f, false, false));
        Assert.Equal(UnitState.STUN, _unit.CurrentState);
        Host.RunFor(0.5f, Step);
        // If this repeat were accepted, the stun would last far beyond the check at 1.1 s.
        _receiver.AddEffectBattle<Stun>(new EffectBattleInfo("", 5f, 0f, 0f, 1f, false, false));
        Host.RunFor(0.6f, Step);
        Assert.Equal(AnimCommand.RecoverStun, _unit.Anim().Current);
        // The unit stays in recovery until its animation reports the end; only then does it return
        // to idle.
        _unit.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, _unit.CurrentState);
    }

    [Fact]
    public void Control_effects_leave_a_dying_unit_alone()
    {
        _health.ReceiveDamage(null, 100_000f, DamageVisualEffectType.Normal);
        // The unit is already in DIE, and a knockdown that got through would pull it out of its
        // death.
        _receiver.AddEffectBattle<Knockdown>(new EffectBattleInfo("", 1f, 0f, 0f, 1f, false, false));
        Assert.Equal(UnitState.DIE, _unit.CurrentState);
    }

    [Fact]
    public void A_knockdown_gets_up_on_removal_only_while_still_down()
    {
        _receiver.AddEffectBattle<Knockdown>(new EffectBattleInfo("", 1f, 0f, 0f, 1f, false, false));
        Assert.Equal(UnitState.KNOCKDOWN, _unit.CurrentState);
        // Effects are filed under the full name of their type, which is the key needed to remove
        // one.
        _receiver.RemoveEffectBattle(typeof(Knockdown).FullName!);
        Assert.Equal(AnimCommand.Getup, _unit.Anim().Current);
        _unit.Anim().Fire(AnimEvent.Done);
        Assert.Equal(UnitState.IDLE, _unit.CurrentState);
        _receiver.AddEffectBattle<Knockdown>(new EffectBattleInfo("", 1f, 0f, 0f, 1f, false, false));
        // The unit leaves the knockdown by another route, so the later removal must not play the
        // get-up clip over whatever it is doing now.
        _unit.ChangeState<IdleState>();
        var played = _unit.Anim().Played.Count;
        _receiver.RemoveEffectBattle(typeof(Knockdown).FullName!);
        Assert.Equal(played, _unit.Anim().Played.Count);
    }

    [Fact]
    public void Knockback_always_pushes_right_because_the_unit_stands_in_for_the_attacker()
    {
        var start = _unit.Transform.Position.X;
        _receiver.AddEffectBattle<Knockback>(new EffectBattleInfo("", 0.5f, 2f, 0f, 1f, false, false));
        Host.RunFor(0.6f, Step);
        // The value of 2 is the distance covered over the 0.5 s duration, here towards positive x.
        Assert.Equal(start + 2f, _unit.Transform.Position.X, 2);
    }

    [Fact]
    public void A_kind_is_added_once_and_a_tick_may_bring_in_a_new_kind()
    {
        _receiver.AddEffectBattle<DamageDirectly>(new EffectBattleInfo("", 0f, 5f, 0f, 1f, false, false));
        _receiver.AddEffectBattle<DamageDirectly>(new EffectBattleInfo("", 0f, 5f, 0f, 1f, false, false));
        // Two hits of 5 both land at once, but they share one entry in Kinds.
        Assert.Single(_receiver.Kinds);
        Assert.Equal(10f, Lost);
        // The burn kills the unit during its own tick, and this observer then adds a heal while
        // the receiver is still working through its effects. Adding a kind at that moment must not
        // break the pass.
        CallBackObserver healOnDeath = _ => _receiver.AddEffectBattle<SingleHeal>(new EffectBattleInfo("", 0f, 1f, 0f, 1f, false, false));
        Observer.Instance.AddObserver(ObserverKey.AnUnitDie, healOnDeath);
        _receiver.AddEffectBattle<Burn>(Burning(value: 100_000f));
        var error = Record.Exception(() => Host.RunFor(1.1f, Step));
        // Removed before the assertions, so that a failing one does not leave the observer on the
        // shared bus.
        Observer.Instance.RemoveObserver(ObserverKey.AnUnitDie, healOnDeath);
        Assert.Null(error);
        // Direct damage, burn and the heal brought in by the death.
        Assert.Equal(3, _receiver.Kinds.Count);
    }
}
