/*
 * Plays whole battles without graphics and judges how they end and what they send on the observer
 * bus. `Run` does the shared work: it seeds a host, builds a `BattleWorld` with the shipped units,
 * starts the stage, then steps frame by frame until the director reports a win or a loss or the
 * time limit is spent. The tests choose the seed, the stage and whether cards are played, and then
 * examine the returned `Outcome`. Because the host is seeded and the clock is stepped by hand, a
 * run can be repeated exactly.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

/// <summary>Whole battles, headless and seeded: a card-tapping autoplayer against the shipped waves.</summary>
public sealed class AutoplayTests
{
    /// <summary>
    /// `Run` divides its limit by this step, so the default limit of 200 + 30 s comes to about 6900
    /// frames.
    /// </summary>
    private const float Frame = 1f / 30f;
    private const float BattleTime = 200f;

    /// <summary>
    /// `Ending` is the win or lose topic, or "none" when the limit ran out first; `Seconds` is the
    /// director's own level time, not wall time.
    /// </summary>
    private sealed record Outcome(string Ending, List<string> Log, float Seconds);

    [Fact]
    public void Stage_zero_normal_is_won_by_tapping_the_first_affordable_card()
    {
        var outcome = Run(seed: 11, deploy: true);
        Assert.Equal(ObserverKey.OnWin, outcome.Ending);
        Assert.True(outcome.Seconds <= BattleTime, $"won after {outcome.Seconds} s");
        var log = outcome.Log;
        // `BusLog` appends an integer payload after a space, so both the bare topic and "topic 12"
        // must match. The added space keeps a topic from matching a longer one that starts alike;
        // a topic not in the log gives -1.
        int First(string topic) => log.FindIndex(e => e == topic || e.StartsWith(topic + " ", StringComparison.Ordinal));
        Assert.Equal(0, First(ObserverKey.OnStartLevel));
        Assert.True(First(ObserverKey.UpdateEnergy) < First(ObserverKey.AnUnitSpawned));
        Assert.True(First(ObserverKey.AnUnitSpawned) < First(ObserverKey.AnUnitDie));
        // Above zero rules out both -1, when no wave was announced, and 0, the place held by the
        // level start.
        Assert.True(First(ObserverKey.OnStartWave) > 0);
        // Energy and other updates, like deaths, may still arrive after the win, so they are
        // filtered out before the last entry is judged.
        Assert.Equal(ObserverKey.OnWin, log.Last(e => !e.StartsWith("Update", StringComparison.Ordinal) && e != ObserverKey.AnUnitDie));
        Assert.Single(log, ObserverKey.OnWin);
        Assert.DoesNotContain(ObserverKey.OnLose, log);
    }

    [Fact]
    public void The_same_seed_gives_the_same_bus_log()
    {
        var first = Run(seed: 5, deploy: true);
        var second = Run(seed: 5, deploy: true);
        // Compares entry by entry, so the order and the integer payloads must agree too.
        Assert.Equal(first.Log, second.Log);
    }

    [Fact]
    public void Without_deployment_the_zombies_take_the_home_base()
    {
        var outcome = Run(seed: 3, deploy: false);
        Assert.Equal(ObserverKey.OnLose, outcome.Ending);
        Assert.DoesNotContain(ObserverKey.OnWin, outcome.Log);
    }

    public static TheoryData<int, int> ShippedStages()
    {
        // The test runner reads member data before it constructs the test class, so the tables
        // have to be loaded here as well as in `Run`.
        ShippedTables.EnsureLoaded();
        var stages = new TheoryData<int, int>();
        foreach (var row in BattleStageMaster.Instance.Rows)
        {
            stages.Add(row.stageId, row.difficulty);
        }
        return stages;
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Every_shipped_stage_plays_to_an_end_without_an_error(int stageId, int difficulty)
    {
        // Opened before `Run`, so errors logged while the world is being set up count as well.
        using var capture = Log.Capture();
        var outcome = Run(seed: 1, deploy: true, stageId, difficulty, limit: 900f);
        // A battle still undecided after 900 s comes back as "none" and fails here.
        Assert.Contains(outcome.Ending, new[] { ObserverKey.OnWin, ObserverKey.OnLose });
        Assert.Empty(capture.Errors);
    }

    /// <summary>One card per survivor of a fresh save's default formation, at level 1.</summary>
    private static List<UnitInfo> DefaultCards()
    {
        var formation = new UserFormation().formationData;
        var ids = new[] { formation.position1, formation.position2, formation.position3, formation.position4, formation.position5 };
        // Negative positions are dropped before the lookup, and a survivor lacking its row or its
        // level 1 stats is left out, so the hand may hold fewer than five cards.
        return ids.Where(id => id >= 0)
            .Select(id => (Row: SurvivorMaster.Instance.GetBySurvivorId(id), Stat: SurvivorStatMaster.Instance.GetBySurvivorId(id, 1)))
            .Where(p => p.Row is not null && p.Stat is not null)
            .Select(p => Utils.GetSurvivorInfoFromMasterData(p.Row!, p.Stat!, null))
            .ToList();
    }

    private static Outcome Run(int seed, bool deploy, int stageId = 0, int difficulty = 1, float limit = BattleTime + 30f)
    {
        // Using declarations are disposed in reverse order, so the bus log unsubscribes while the
        // host is still alive.
        using var host = new HeadlessHost(seed);
        ShippedTables.EnsureLoaded();
        // A missing stat row compares as false. Distinct works on the pair, so a model used with
        // both values of the flag is registered once for each.
        var survivorModels = SurvivorMaster.Instance.Rows.Select(r => (r.modelId, SurvivorStatMaster.Instance.GetBySurvivorId(r.survivorId, 1)?.attackType1 == 1)).Distinct();
        var zombieModels = EnemyMaster.Instance.Rows.Select(r => r.modelId).Distinct();
        var world = new BattleWorld(registerUnits: () => UnitKit.RegisterPools(true, survivorModels, zombieModels));
        new SceneObject("waves").AddComponent<WaveManager>();
        new SceneObject("triggers").AddComponent<FakeTriggers>();
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(2f, 0f, 0f);
        zone.AddComponent<BoxColliderZoneSpawner>().boxCollider = new BoxCollider2D { Size = new Vector2(3f, 1f) };
        world.Creator.SpawnerZone = zone;
        var cards = DefaultCards();
        // Subscribed before the level starts; otherwise the start topic would be missing from
        // index 0, where the first test expects it.
        using var bus = new BusLog();
        host.Step();
        world.StartLevel(stageId, difficulty);
        var frames = (int)(limit / Frame);
        for (var frame = 0; frame < frames; frame++)
        {
            // Plays at most one card per frame, the first in formation order that the energy
            // covers: with costs 30 and 10 and 12 energy, the second is played.
            if (deploy && world.Director.CurrentBattleState == BattleState.Playing
                && cards.FirstOrDefault(c => c.entityInfo.energyCost <= world.Meters.energy) is { } card)
            {
                world.Creator.CreateSurvivor(card);
            }
            host.Step(1, Frame);
            // Checked after the step, so the log already holds whatever the deciding frame sent.
            if (world.Director.CurrentBattleState is BattleState.Win or BattleState.Lose)
            {
                var ending = world.Director.CurrentBattleState == BattleState.Win ? ObserverKey.OnWin : ObserverKey.OnLose;
                return new Outcome(ending, bus.Entries.ToList(), world.Director.timeInLevel);
            }
        }
        return new Outcome("none", bus.Entries.ToList(), world.Director.timeInLevel);
    }
}
