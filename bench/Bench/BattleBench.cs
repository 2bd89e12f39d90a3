using System.Diagnostics;
using LastBasement.Engine;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Bench;

/// <summary>
/// The battle as the game builds it, headless: the heaviest shipped stage autoplayed for its full length,
/// then a stress field of 300 live survivors and zombies, timed per frame with its steady-state allocation.
/// </summary>
public static class BattleBench
{
    private const float FrameTime = 1f / 60f;
    private const float BattleSeconds = 200f;
    private const int StressUnits = 300;
    private const int LoadoutStressUnits = 150;
    // Long enough for the zombies from the gates to meet the survivors, so skills fire while measured.
    private const int StressWarmupFrames = 900;
    // The loadouts bring the fight to the zombies at once; a short warm-up keeps the stage's waves from ending it.
    private const int LoadoutWarmupFrames = 120;
    private const int StressMeasuredFrames = 600;
    private const int MaxFillFrames = 3_000;

    // Each timed figure is the median of this many measurements after one warm-up run, its spread printed beside it.
    private const int Runs = 5;

    public static int Run(string[] args)
    {
        AppPaths.OverrideContentRoot(Path.Combine(AppContext.BaseDirectory, "content"));
        if (!GameData.LoadTables())
        {
            Console.Error.WriteLine("battle: the shipped tables could not be read");
            return 1;
        }
        var (stage, difficulty) = HeaviestStage();
        Console.WriteLine($"battle: heaviest stage {stage} difficulty {difficulty}");
        FullBattle(stage, difficulty);
        var stress = Measured(run => Stress(stage, difficulty, last: run == Runs));
        Spread("stress_frame_mean_ms", stress.Select(s => s.Mean), "ms");
        Spread("stress_frame_p99_ms", stress.Select(s => s.P99), "ms");
        Spread("stress_alloc_bytes_per_frame", stress.Select(s => s.Alloc), "bytes");
        Figure.Print("stress_skill_fires", Median(stress.Select(s => (double)s.SkillFires)), "skills");
        var loadouts = Measured(run => LoadoutStress(stage, difficulty, last: run == Runs));
        Spread("loadout_stress_frame_mean_ms", loadouts.Select(l => l.Run.Mean), "ms");
        Spread("loadout_stress_frame_p99_ms", loadouts.Select(l => l.Run.P99), "ms");
        Spread("loadout_stress_alloc_bytes_per_frame", loadouts.Select(l => l.Run.Alloc), "bytes");
        Figure.Print("loadout_stress_fired", Median(loadouts.Select(l => (double)l.Fired)), "loadouts");
        Figure.Print("loadout_stress_skill_fires", Median(loadouts.Select(l => (double)l.Run.SkillFires)), "skills");
        return 0;
    }

    /// <summary>The stage whose spawners bring the most enemy levels (rows × count × level).</summary>
    private static (int Stage, int Difficulty) HeaviestStage()
    {
        var weight = SpawnerMaster.Instance.Rows
            .GroupBy(r => r.spawnerId)
            .ToDictionary(g => g.Key, g => g.Sum(r => Math.Max(1, r.numberCount) * r.level));
        var row = BattleStageMaster.Instance.Rows.MaxBy(r => weight.GetValueOrDefault(r.spawnerId))!;
        return (row.stageId, row.difficulty);
    }


    /// <summary>A warm-up run (index 0, dropped) and then the measured ones, in order.</summary>
    private static List<T> Measured<T>(Func<int, T> run)
    {
        var results = new List<T>(Runs + 1);
        for (var i = 0; i <= Runs; i++)
        {
            results.Add(run(i));
        }
        results.RemoveAt(0);
        return results;
    }

    /// <summary>The median of the runs under the name, their least and greatest beside it.</summary>
    private static void Spread(string name, IEnumerable<double> runs, string unit)
    {
        var sorted = runs.Order().ToList();
        Figure.Print(name, sorted[sorted.Count / 2], unit);
        Figure.Print(name + "_min", sorted[0], unit);
        Figure.Print(name + "_max", sorted[^1], unit);
    }

    private static double Median(IEnumerable<double> runs)
    {
        var sorted = runs.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static void FullBattle(int stage, int difficulty)
    {
        var walls = Measured(run => OneBattle(stage, difficulty, report: run == Runs));
        Spread("full_battle_s", walls, "s");
        Spread("realtime_ratio", walls.Select(w => BattleSeconds / w), "x");
    }

    private static double OneBattle(int stage, int difficulty, bool report)
    {
        // A full formation, so that the lane fills as a player's would, each card on its own recovery.
        using var save = new FreshSaveGame(Path.Combine(AppContext.BaseDirectory, "content"), seed: 14, survivors: [0, 1, 2, 3, 4]);
        var game = save.Game;
        BattleRun.Start(game, stage, difficulty, autoplay: true);
        var frames = (int)(BattleSeconds / FrameTime);
        var decidedAt = -1;
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step(1, FrameTime);
            if (decidedAt < 0 && GameplayManager.Instance.CurrentBattleState is BattleState.Win or BattleState.Lose)
            {
                decidedAt = frame;
            }
        }
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (report)
        {
            Console.WriteLine($"battle: full battle ended in state {GameplayManager.Instance.CurrentBattleState}"
                + (decidedAt < 0 ? "" : $", decided at {decidedAt * FrameTime:0.#} s of game time"));
        }
        return wall;
    }

    /// <summary>One stress measurement; the last run also prints its live units, phases and physics figures.</summary>
    private static StressRun Stress(int stage, int difficulty, bool last)
    {
        using var game = new HeadlessGame(seed: 300);
        BattleRun.Start(game, stage, difficulty);
        var run = Field(game, new StressFiller(StressUnits), StressWarmupFrames, outside: () => { }, inside: () => { }, last);
        if (last)
        {
            Console.WriteLine($"battle: stress state {GameplayManager.Instance.CurrentBattleState}");
            Figure.Print("stress_live_units_mean", run.Alive, "units");
            // Spawns and hits allocate (new unit records, damage texts); the steady unit loop does not.
            Figure.Print("stress_allocating_frames", run.AllocatingFrames, "frames");
            run.Phases.Print();
            Figure.Print("stress_physics_step_ms", PhysicsStepCost(game), "ms");
        }
        return run;
    }

    /// <summary>
    /// The battle over a fresh save, a smaller field, and every loadout mechanic fired in turn with insanity
    /// kept full and the base kept standing; the firing calls are timed with the frame they start in.
    /// </summary>
    private static (StressRun Run, int Fired) LoadoutStress(int stage, int difficulty, bool last)
    {
        using var save = new FreshSaveGame(Path.Combine(AppContext.BaseDirectory, "content"), seed: 150);
        var game = save.Game;
        var driver = new LoadoutStressDriver(BattleRun.Start(game, stage, difficulty).Slots);
        var run = Field(game, new StressFiller(LoadoutStressUnits), LoadoutWarmupFrames, LoadoutStressDriver.Refill, driver.Fire, last,
            driver.Reset);
        if (last)
        {
            Console.WriteLine($"battle: loadout stress state {GameplayManager.Instance.CurrentBattleState}");
            Figure.Print("loadout_stress_live_units_mean", run.Alive, "units");
        }
        return (run, driver.Fired);
    }

    /// <summary>
    /// Fills the playing field, warms it up, then times each measured frame: <paramref name="inside"/> and the step
    /// are timed, <paramref name="outside"/>, the top-up and the skill sampling are not.
    /// </summary>
    private static StressRun Field(HeadlessGame game, StressFiller filler, int warmupFrames, Action outside, Action inside, bool last,
        Action? beginMeasuring = null)
    {
        var fill = 0;
        while (fill++ < MaxFillFrames && !IsPlaying())
        {
            game.Step(1, FrameTime);
        }
        var phases = new BattleBenchPhases(game.Loop);
        for (var i = 0; i < MaxFillFrames && filler.TopUp() < filler.Units; i++)
        {
            game.Step(1, FrameTime);
        }
        var skills = new SkillFireCounter();
        for (var i = 0; i < warmupFrames; i++)
        {
            filler.TopUp();
            outside();
            inside();
            game.Step(1, FrameTime);
            skills.Sample();
        }

        skills.Reset();
        beginMeasuring?.Invoke();
        phases.Recording = true;
        var times = new double[StressMeasuredFrames];
        long allocated = 0;
        var allocatingFrames = 0;
        var alive = 0L;
        for (var i = 0; i < StressMeasuredFrames; i++)
        {
            // Topping up sits outside the timed step: it stands for the waves, not for a frame's cost.
            alive += filler.TopUp();
            outside();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            phases.BeginFrame();
            inside();
            game.Step(1, FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += frameBytes;
            allocatingFrames += frameBytes > 0 ? 1 : 0;
            skills.Sample();
        }

        Array.Sort(times);
        return new StressRun(times.Average(), times[(int)(StressMeasuredFrames * 0.99) - 1],
            (double)allocated / StressMeasuredFrames, (double)alive / StressMeasuredFrames, allocatingFrames, skills.Fires,
            phases);
    }

    /// <summary>
    /// The physics world alone over the same field, stepped again with the poses unchanged: an estimate of how
    /// much of the fixed step is the world rather than the units' fixed-step hooks.
    /// </summary>
    private static double PhysicsStepCost(HeadlessGame game)
    {
        const int steps = 60;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            game.Services.Physics.Step();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
    }

    private static bool IsPlaying() =>
        GameplayManager.TryGetInstance(out var director) && director.CurrentBattleState == BattleState.Playing;
}
