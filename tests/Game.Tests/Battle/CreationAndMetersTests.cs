/*
 * Exercises the start of a level, the energy and insanity meters, round rewards, and the creation
 * of survivors and zombies. The constructor builds a BattleWorld, plugs a recorder into the static
 * BattleAnalytics.Current and steps the host once; most tests then start a level, act through the
 * creator, the meters or the Observer bus, and read back meters, recorded events and bus entries.
 * Because the analytics hook and the bus are shared statics, Dispose has to undo what a test
 * attached.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

public sealed class CreationAndMetersTests : BattleTest
{
    private readonly BattleWorld _world;
    private readonly RecordingAnalytics _analytics = new();
    /// <summary>
    /// Created before the world, so a test can compare the first logged entries by position.
    /// </summary>
    private readonly BusLog _bus = new();

    public CreationAndMetersTests()
    {
        _world = new BattleWorld();
        BattleAnalytics.Current = _analytics;
        Host.Step();
    }

    public override void Dispose()
    {
        // The hook is static, so a recorder left here would go on receiving events from later
        // tests.
        BattleAnalytics.Current = null;
        _bus.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(0, 10)]
    public void A_level_starts_at_prebattle_energy_plus_ten_and_no_insanity(int prebattle, int expected)
    {
        _world.Meters.PrebattleEnergy = prebattle;
        _world.StartLevel();
        Assert.Equal((expected, 0), (_world.Meters.energy, _world.Meters.insanity));
        // Order matters here: the start is announced first, then each meter sends its fresh value.
        // Later entries are left out of the comparison.
        Assert.Equal(new[] { ObserverKey.OnStartLevel, $"UpdateEnergy {expected}", "UpdateInsanity 0" }, _bus.Entries.Take(3));
    }

    /// <summary>
    /// A set of 130 is cut to 100, while -5 is stored as it is, since only the upper end is
    /// limited.
    /// </summary>
    [Theory]
    [InlineData(130, 100)]
    [InlineData(-5, -5)]
    [InlineData(100, 100)]
    public void Meters_cap_at_100_with_no_floor_and_always_notify(int set, int stored)
    {
        _world.Meters.Energy = set;
        // The second assignment changes nothing, yet the count of 2 below shows that it still
        // notifies.
        _world.Meters.Energy = set;
        Assert.Equal(stored, _world.Meters.energy);
        Assert.Equal(2, _bus.Count(ObserverKey.UpdateEnergy));
    }

    [Fact]
    public void Energy_rises_one_point_per_gathered_0_65_s_and_holds_while_paused()
    {
        _world.StartLevel();
        // Gathering about 0.65 s must still leave the starting 10; the next 0.05 s frame passes
        // the mark and adds one point.
        Host.RunFor(0.65f, 0.05f);
        Assert.Equal(10, _world.Meters.energy);
        Host.Step(1, 0.05f);
        Assert.Equal(11, _world.Meters.energy);
        Observer.Instance.Notify(ObserverKey.OnPause);
        Host.RunFor(10f, 0.05f);
        Assert.Equal(11, _world.Meters.energy);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        // After the pause 0.7 s yields exactly one point whether or not the earlier excess of
        // about 0.05 s was kept, because 0.75 s is still short of the 1.3 s needed for two.
        Host.RunFor(0.7f, 0.05f);
        Assert.Equal(12, _world.Meters.energy);
    }

    [Fact]
    public void Dying_units_raise_insanity_even_after_the_level_ended()
    {
        _world.StartLevel();
        Observer.Instance.Notify(ObserverKey.OnWin);
        var dying = new SceneObject("dying").AddComponent<ProbeUnit>();
        dying.UnitInfo.entityInfo.insanityDrop = 7;
        // The death is only announced on the bus, with the unit as payload; the meter adds that
        // unit's insanityDrop of 7 although the win has already stopped AbleToIncrease.
        Observer.Instance.Notify(ObserverKey.AnUnitDie, dying);
        Assert.Equal(7, _world.Meters.insanity);
        Assert.False(_world.Meters.AbleToIncrease);
    }

    [Fact]
    public void Rewards_gather_per_item_reset_at_level_start_and_reach_the_core()
    {
        // Two rewards of 5 for item 0 add up to 10 under one key, and CoreHooks sees the same
        // total before the level start empties it.
        _world.Meters.AddRewardOnRound(0, 5);
        _world.Meters.AddRewardOnRound(0, 5);
        Assert.Equal(10, CoreHooks.RoundRewards!.rewardOnRound[0]);
        _world.StartLevel();
        Assert.Empty(_world.Meters.GetRewardOnRound());
        _world.Meters.Energy = 40;
        // AddResource lifts both meters to the cap from 40 and 0, not by a fixed amount.
        _world.Meters.AddResource();
        Assert.Equal((100, 100), (_world.Meters.energy, _world.Meters.insanity));
    }

    [Fact]
    public void A_card_that_cannot_be_paid_creates_pays_and_reports_nothing()
    {
        _world.StartLevel();
        // One point short of the cost, to pin the boundary; the paid-card test covers the case
        // where energy equals cost.
        _world.Meters.Energy = 29;
        Assert.Null(_world.Creator.CreateSurvivor(BattleWorld.Card(cost: 30)));
        Assert.Equal(29, _world.Meters.energy);
        Assert.Empty(_analytics.Events);
        Assert.Equal(0, _bus.Count(ObserverKey.AnUnitSpawned));
    }

    [Fact]
    public void A_card_whose_template_is_missing_costs_nothing()
    {
        _world.StartLevel();
        _world.Meters.Energy = 50;
        var card = BattleWorld.Card(cost: 30);
        // Energy of 50 covers the cost of 30, so only the missing template can stop the creation.
        // The unchanged meter shows that the template is checked before payment takes effect.
        card.masterInfo.modelId = 99;
        Assert.Null(_world.Creator.CreateSurvivor(card));
        Assert.Equal(50, _world.Meters.energy);
        Assert.Empty(_analytics.Events);
        Assert.Equal(0, _world.Creator.NewestCallOut);
    }

    [Fact]
    public void A_paid_card_pays_registers_names_initialises_then_announces()
    {
        _world.StartLevel();
        _world.Meters.Energy = 30;
        string? initialisedWhenAnnounced = null;
        // Stores the name at the moment of the announcement. If the unit were announced before
        // InitUnit ran, this would stay null although InitName is filled in later.
        CallBackObserver probe = data => initialisedWhenAnnounced = ((CardUnit)data!).InitName;
        Observer.Instance.AddObserver(ObserverKey.AnUnitSpawned, probe);
        var first = (CardUnit)_world.Creator.CreateSurvivor(BattleWorld.Card(cost: 30))!;
        // The observer must be removed with the same delegate instance, or it would stay on the
        // shared bus and also hear the free card below.
        Observer.Instance.RemoveObserver(ObserverKey.AnUnitSpawned, probe);
        Assert.Equal(0, _world.Meters.energy);
        Assert.Equal("Rex1", initialisedWhenAnnounced);
        Assert.Equal(UnitTag.Survivor, first.SceneObject.Tag);
        Assert.Equal(new[] { "unit_spawned 1" }, _analytics.Events);
        Assert.Equal(1, _world.Creator.NewestCallOut);
        // The free card is created with 0 energy and takes the next number, Rex2, but adds no
        // analytics event, so the single entry is still that of the paid card.
        var free = (CardUnit)_world.Creator.CreateSurvivorFree(BattleWorld.Card())!;
        Assert.Equal("Rex2", free.InitName);
        Assert.Single(_analytics.Events);
    }

    /// <summary>
    /// A range of 2 must come out exactly, while 2.1 may shift by up to 0.3 either way.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(2.1f, 1.8f, 2.4f)]
    public void Range_jitter_changes_only_the_spawned_unit_s_copy(float range, float min, float max)
    {
        _world.StartLevel();
        _world.Meters.Energy = 100;
        var card = BattleWorld.Card(cost: 1, range: range);
        for (var i = 0; i < 10; i++)
        {
            var unit = _world.Creator.CreateSurvivor(card)!;
            Assert.InRange(unit.UnitInfo.battleInfo.attackRange, min, max);
        }
        // The card's own info must keep its range; if units shared it, the jitter would build up
        // from one spawn to the next.
        Assert.Equal(range, card.battleInfo.attackRange);
    }

    /// <summary>
    /// Gate 2 of 6 means index 1. Gate 0, or a number past the last gate such as 7 of 6, is drawn
    /// from the first 6 - 3 = 3 gates. With 3 gates that formula would leave none, and all three
    /// are allowed instead.
    /// </summary>
    [Theory]
    [InlineData(6, 2, new[] { 1 })]
    [InlineData(6, 0, new[] { 0, 1, 2 })]
    [InlineData(6, 7, new[] { 0, 1, 2 })]
    [InlineData(3, 0, new[] { 0, 1, 2 })]
    [InlineData(1, 5, new[] { 0 })]
    public void Gates_are_numbered_from_one_and_drawn_among_the_first_n_minus_3(int gates, int gate, int[] allowed)
    {
        ShippedTables.EnsureLoaded();
        var creator = BattleCreateManager.Instance;
        // The constructor has already built one world, so the gate list is emptied before the
        // second is built; otherwise IndexOf could count gates of the first.
        creator.zombieSpawnPos.Clear();
        var world = new BattleWorld(gates);
        // The draw is random, so twenty tries give a wrong gate a chance to show up.
        for (var i = 0; i < 20; i++)
        {
            var zombie = world.Creator.CreateZombie(BattleWorld.Zombie(), gate)!;
            Assert.Contains(world.Creator.zombieSpawnPos.IndexOf(zombie.Transform.Parent!), allowed);
            Assert.InRange(zombie.Transform.LocalPosition.Y, -0.05f, 0.05f);
        }
    }

    [Fact]
    public void Placed_zombies_alternate_their_facing_across_levels_and_lay_meat_for_pose_1()
    {
        _world.StartLevel();
        var flips = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            var zombie = (ZombieUnit)_world.Creator.CreatePrespawnZombie(BattleWorld.Zombie(), 1, 4)!;
            flips.Add(zombie.GetComponent<FakeAnimation>()!.Flipped);
            Assert.Equal(4f, zombie.Transform.Position.X);
            Assert.True(zombie.isEating);
        }
        // Quitting and starting again must not reset the alternation: the fourth zombie, first of
        // the new level, continues with true.
        Observer.Instance.Notify(ObserverKey.OnQuitLevel);
        _world.StartLevel();
        var next = _world.Creator.CreatePrespawnZombie(BattleWorld.Zombie(), 0, 2)!;
        flips.Add(next.GetComponent<FakeAnimation>()!.Flipped);
        Assert.Equal(new[] { false, true, false, true }, flips);
    }
}
