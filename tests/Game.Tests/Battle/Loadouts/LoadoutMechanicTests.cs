/*
 * Exercises the loadout mechanics and side effects one at a time in a running battle. Played sets
 * a mechanic up with chosen parameters and swaps its side effect for a Recorder, so the shared
 * list of fired positions shows when and where it triggered. Tests then activate the mechanic,
 * advance the host and send battle events through Observer. The side effects themselves are tested
 * directly, by OnGetInfoEffect followed by ActiveEffect.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Loadouts;

public sealed class LoadoutMechanicTests : BattleTest
{
    private readonly LoadoutWorld _w;
    private readonly List<Vector3> _fired = [];

    public LoadoutMechanicTests()
    {
        _w = new LoadoutWorld(Host);
        _w.Insanity = 100;
    }

    /// <summary>
    /// Ignores the set-up values and stores the positions it is fired at, in order.
    /// </summary>
    private sealed class Recorder(List<Vector3> fired) : ILoadoutSideEffect
    {
        public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData)
        {
        }

        public void ActiveEffect(Vector3 position) => fired.Add(position);
    }

    /// <summary>
    /// Sets the mechanic up at level 1 with p1 to p3 as its base values and zeros as the growth and
    /// result values it is given. The recorder goes in after InitLoadout so that it replaces
    /// whatever side effect set-up chose.
    /// </summary>
    private T Played<T>(int id, float p1 = 0f, float p2 = 0f, float p3 = 0f, int cost = 10) where T : Loadout
    {
        var loadout = _w.Mechanic<T>(id);
        var record = new UserLoadoutData { id = id, loadoutId = id, level = 1 };
        loadout.InitLoadout(record, new UserLoadoutData { id = 99 }, new LoadoutMechanicMasterData(id, p1, 0f, 0, p2, 0f, 0, p3, 0f, 0, 5f, cost),
            new LoadoutResultMasterData(id, 0f, 0f, 0, 0f, 0f, 0, 0f, 0f, 0));
        loadout.loadoutSideEffect = new Recorder(_fired);
        return loadout;
    }

    /// <summary>
    /// The count is share / each: 0.2 / 0.04 = 5 and 0.375 / 0.0625 = 6. A zero or negative divisor
    /// gives no shots, and 1 / 0.04 = 25 is cut to 10.
    /// </summary>
    public static TheoryData<float, float, int> Salvos => new()
    {
        { 0.2f, 0.04f, 5 },
        { 0.375f, 0.0625f, 6 },
        { 0.2f, 0f, 0 },
        { 0.2f, -0.1f, 0 },
        { 1f, 0.04f, 10 },
    };

    [Theory]
    [MemberData(nameof(Salvos))]
    public void The_overload_fires_its_salvo_a_quarter_second_apart_and_never_beyond_two_rounds_of_positions(float share, float each, int count)
    {
        using var log = Log.Capture();
        var overload = Played<OverloadLoadout>(4, share, each);
        overload.ActiveLoadout();
        // The first shot is fired inside ActiveLoadout, before any frame runs, so the count here
        // is 1, or 0 for an empty salvo.
        Assert.Equal(Math.Min(count, 1), _fired.Count);
        // Three seconds cover the longest salvo: ten shots have nine gaps of 0.25 seconds, 2.25 in
        // total.
        Host.RunFor(3f, 0.02f);
        Assert.Equal(count, _fired.Count);
        // The cost of 10 is paid even when the salvo is empty.
        Assert.Equal(90, _w.Insanity);
        if (count == 6)
        {
            Assert.Equal((1.58f, -0.1f), (MathF.Round(_fired[5].X, 3), _fired[5].Y));
        }
        // A warning is expected just for the salvo that was cut to the limit.
        Assert.Equal(count == 10 ? 1 : 0, log.Warnings.Count(w => w.Contains("Overload")));
    }

    /// <summary>
    /// The health share is taken from the maximum, at once on activation. The same values would
    /// give six shots, so a single recorded position shows that OnWin cancelled the five still
    /// waiting.
    /// </summary>
    [Fact]
    public void The_overload_takes_its_share_of_the_base_health_and_a_win_stops_the_salvo()
    {
        var home = _w.World.Map!.survivorBasement!;
        home.SceneObject.AddComponent<EffectBattleReceiver>();
        var before = home.GetCurrentHP();
        Played<OverloadLoadout>(4, 0.375f, 0.0625f).ActiveLoadout();
        Assert.Equal(before - 0.375f * home.GetMaxHP(), home.GetCurrentHP(), 2);
        Observer.Instance.Notify(ObserverKey.OnWin);
        Host.RunFor(3f, 0.02f);
        Assert.Single(_fired);
    }

    [Fact]
    public void The_stimulant_hurts_each_survivor_by_its_share_and_fires_where_each_stands_even_when_one_falls()
    {
        var strong = _w.Survivor(-3f);
        var weak = _w.Survivor(-2f);
        foreach (var unit in new[] { strong, weak })
        {
            unit.SceneObject.AddComponent<EffectBattleReceiver>();
            // Resistance is cleared so that it cannot change the share of health taken.
            unit.UnitInfo.resistanceEffectInfo = default;
        }
        // Leaves the weak survivor with one point, so it falls to the same activation that must
        // still record its position.
        weak.GetComponent<HealthPointComponent>()!.ReceiveDamage(null, weak.GetCurrentHP() - 1f, DamageVisualEffectType.Normal);
        var strongBefore = strong.GetCurrentHP();
        // A p1 of 1 takes the full health share, which brings even the strong survivor to 0.
        Played<StimulantLoadout>(2, p1: 1f).ActiveLoadout();
        Assert.Equal(0f, strong.GetCurrentHP());
        // Height is flattened to 0 because the comparison concerns the street position and the
        // order of the survivors.
        Assert.Equal(new[] { new Vector3(-3f, 0f, 0f), new Vector3(-2f, 0f, 0f) }, _fired.Select(p => p with { Y = 0f }));
        Assert.True(strongBefore > 1f);
    }

    /// <summary>
    /// The window lasts p1 = 2 seconds, and 2.5 seconds pass before the late survivor arrives. The
    /// one deployed inside it stays in the survivors list after the window closes, so its death
    /// still fires, while the other two deaths do not.
    /// </summary>
    [Fact]
    public void A_sacrifice_burns_survivors_deployed_in_its_window_and_fires_where_they_fall_after_it()
    {
        var sacrifice = Played<SacrificeLoadout>(3, p1: 2f, p2: 0.1f, p3: 30f);
        var before = _w.Survivor(-3f);
        sacrifice.ActiveLoadout();
        var burned = _w.Survivor(-2f);
        Host.RunFor(2.5f, 0.02f);
        Assert.False(sacrifice.IsActive);
        var late = _w.Survivor(-1f);
        Assert.Equal(new[] { burned }, sacrifice.survivors);
        foreach (var unit in new[] { before, burned, late })
        {
            Observer.Instance.Notify(ObserverKey.AnUnitDie, unit);
        }
        Assert.Single(_fired);
    }

    /// <summary>
    /// Energy gain is switched on first because LoadoutWorld turns it off. The window lasts 1
    /// second: the survivor's death inside it is ignored, the zombie's fires, and the repeated
    /// zombie event at 1.5 seconds does not. Closing the window restores energy gain.
    /// </summary>
    [Fact]
    public void A_dead_end_stops_energy_and_fires_on_falling_zombies_only_while_open()
    {
        using var log = Log.Capture();
        var deadEnd = Played<DeadEndLoadout>(1, p1: 1f);
        _w.World.Meters.AbleToIncrease = true;
        deadEnd.ActiveLoadout();
        Assert.False(_w.World.Meters.AbleToIncrease);
        var survivor = _w.Survivor(-3f);
        var zombie = _w.World.Creator.CreateZombie(BattleWorld.Zombie(), new Vector3(3f, 0f, 0f))!;
        Observer.Instance.Notify(ObserverKey.AnUnitDie, survivor);
        Observer.Instance.Notify(ObserverKey.AnUnitDie, zombie);
        Host.RunFor(1.5f, 0.02f);
        Observer.Instance.Notify(ObserverKey.AnUnitDie, zombie);
        Assert.Single(_fired);
        Assert.True(_w.World.Meters.AbleToIncrease);
        Assert.Contains("Dead End Loadout ActiveSideEffect", log.Infos);
    }

    /// <summary>
    /// Three requests are queued together, and one survivor appears per second: 1 after 1.05
    /// seconds and 2 after 2.05, the extra 0.05 leaving room for frame steps. The third is dropped
    /// on the win, and a request made after the win is not queued either.
    /// </summary>
    [Fact]
    public void Queued_extra_survivors_walk_out_one_a_second_and_a_win_empties_the_queue()
    {
        var extra = _w.Manager.CreateUnitEffect!;
        // The fixture ships the template of survivor 0 only.
        extra.unitId = 0;
        using var bus = new BusLog();
        extra.ActiveEffect(Vector3.Zero);
        extra.ActiveEffect(Vector3.Zero);
        extra.ActiveEffect(Vector3.Zero);
        Host.RunFor(1.05f, 0.02f);
        Assert.Equal(1, bus.Count(ObserverKey.AnUnitSpawned));
        Host.RunFor(1f, 0.02f);
        Assert.Equal(2, bus.Count(ObserverKey.AnUnitSpawned));
        Observer.Instance.Notify(ObserverKey.OnWin);
        Host.RunFor(3f, 0.02f);
        Assert.Equal(2, bus.Count(ObserverKey.AnUnitSpawned));
        extra.ActiveEffect(Vector3.Zero);
        Assert.Empty(extra.poolPos);
    }

    /// <summary>
    /// The fraction is dropped, so 7.9 adds 7 and 50 becomes 57. From 98 the sum would be 105, and
    /// energy stops at 100.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 50, 57)]
    [InlineData(7.9f, 98, 100)]
    public void The_energy_side_effect_adds_the_whole_part(float earned, int before, int after)
    {
        var effect = new EarnEnergyEffect();
        effect.OnGetInfoEffect(new LoadoutResultMasterData(1, earned, 0f, 0, 0f, 0f, 0, 0f, 0f, 0));
        _w.World.Meters.Energy = before;
        effect.ActiveEffect(Vector3.Zero);
        Assert.Equal(after, _w.World.Meters.energy);
    }

    /// <summary>
    /// A repeated activation adds new entries and does not replace those with the same id, so the
    /// modifiers accumulate.
    /// </summary>
    [Fact]
    public void A_buff_that_fires_twice_gives_each_survivor_two_melee_and_two_range_entries()
    {
        var survivor = _w.Survivor(-3f);
        var receiver = survivor.StatModifierInfo ?? survivor.SceneObject.AddComponent<StatModifierReceiver>();
        var buff = new BuffAttackEffect();
        buff.OnGetInfoEffect(new LoadoutResultMasterData(2, 0.1f, 0f, 0, 8f, 0f, 0, 0f, 0f, 0));
        buff.ActiveEffect(Vector3.Zero);
        buff.ActiveEffect(Vector3.Zero);
        Assert.Equal((2, 2), (receiver.currentModifierInfos.Count(m => m.id == "buff_attack_melee_effect"),
            receiver.currentModifierInfos.Count(m => m.id == "buff_attack_range_effect")));
    }

    /// <summary>
    /// OnGetInfoEffect clears the 40 already tallied. Each drop is cut to whole gold before it is
    /// added, so 5.5 twice gives 5 + 5 = 10, not 11.
    /// </summary>
    [Fact]
    public void The_gold_side_effect_empties_the_round_tally_when_set_up_then_counts_each_drop()
    {
        _w.World.Meters.AddRewardOnRound(0, 40);
        var gold = new DropGoldEffect();
        gold.OnGetInfoEffect(new LoadoutResultMasterData(5, 5.5f, 0f, 0, 0f, 0f, 0, 0f, 0f, 0));
        gold.ActiveEffect(Vector3.Zero);
        gold.ActiveEffect(Vector3.Zero);
        Assert.Equal(10, _w.World.Meters.rewardOnRound[0]);
    }

    [Fact]
    public void A_pause_reaches_every_loadout_and_then_the_shared_extra_survivor()
    {
        Observer.Instance.Notify(ObserverKey.OnPause);
        Assert.True(_w.Mechanic<SacrificeLoadout>(3).isPause && _w.Mechanic<DeadEndLoadout>(1).isPause);
        Assert.True(_w.Manager.CreateUnitEffect!.isPause);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        Assert.False(_w.Manager.CreateUnitEffect.isPause);
    }

    /// <summary>
    /// The position in this array must equal the loadout id, because LoadoutWorld.Mechanic uses the
    /// id as an index and casts the result.
    /// </summary>
    [Fact]
    public void The_scene_orders_the_mechanics_by_loadout_id()
    {
        Assert.Equal(
            [typeof(ZombardLoadout), typeof(DeadEndLoadout), typeof(StimulantLoadout), typeof(SacrificeLoadout), typeof(OverloadLoadout), typeof(LastStopLoadout)],
            _w.Manager.loadoutLogicIngames!.Select(l => l.GetType()));
    }
}
