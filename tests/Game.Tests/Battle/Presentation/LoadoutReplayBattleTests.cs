/*
 * Plays autoplayed battles in which main and sub loadouts are fired in a fixed order, and compares
 * or inspects what they leave behind. Run does the work for both tests: it builds a fresh save
 * from the seed, fires up to 36 pairs and returns the bus log, the loadouts seen and the errors.
 * Each run owns its save, bus log and log capture, so a replay starts from the same state.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Loadouts;
using LastBasement.Game.Tests.Content;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// A seeded battle over the window's scene with loadouts fired on a fixed beat plays back the same bus log when
/// run again from the same seed: the mechanics and their side effects draw only from the game's seeded random.
/// </summary>
public sealed class LoadoutReplayBattleTests
{
    private const float Frame = 1f / 30f;
    private const int Every = 15;

    [Theory]
    [InlineData(3, 2, 4)]
    [InlineData(14, 3, 21)]
    public void The_same_seed_replays_the_same_bus_log_with_loadouts_firing(int stage, int difficulty, int seed)
    {
        var first = Run(stage, difficulty, seed);
        var second = Run(stage, difficulty, seed);
        // Equal logs prove little if nothing happened, so the first must contain at least one
        // death.
        Assert.Contains(first.Bus, e => e.StartsWith(ObserverKey.AnUnitDie, StringComparison.Ordinal));
        Assert.Equal(first.Bus, second.Bus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_main_loadout_and_every_side_effect_goes_off_over_the_pairs_of_one_battle(bool topOfAscend)
    {
        var run = Run(5, 1, 8, topOfAscend);
        Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors));
        // A set has no order of its own, so the ids are sorted before being compared with 0 to 5.
        Assert.Equal(Enumerable.Range(0, 6), run.Mains.Order());
        Assert.Equal(Enumerable.Range(0, 6), run.SideEffects.Order());
    }

    private sealed record Played(List<string> Bus, HashSet<int> Mains, HashSet<int> SideEffects, List<string> Errors);

    private static Played Run(int stage, int difficulty, int seed, bool topOfAscend = false)
    {
        using var save = new FreshSaveGame(ShippedContent.Root, seed, [0, 2, 4, 6, 7]);
        var game = save.Game;
        using var bus = new BusLog();
        BattleRun.Start(game, stage, difficulty, autoplay: true);
        var director = GameplayManager.Instance;
        var slots = LoadoutFiring.Start(game);
        if (topOfAscend)
        {
            LoadoutAscend.RaiseAllToTop();
        }
        // A fresh data folder names its missing save files while it loads; the battle itself must stay clean.
        using var log = Log.Capture();
        var fired = 0;
        var (mains, sideEffects) = (new HashSet<int>(), new HashSet<int>());
        // Six mains by six subs make 36 turns, cut short if the battle leaves its playing state.
        for (var turn = 0; turn < 36 && director.CurrentBattleState == BattleState.Playing; turn++)
        {
            // The main changes every turn and the sub every sixth: turn 8 fires main 2 with sub 1.
            var (main, sub) = (turn % 6, turn / 6);
            // Captures the main of this turn, so it must be unsubscribed before the next; a
            // handler left behind would count later firings again under an old main.
            void Mark(int _)
            {
                fired++;
                mains.Add(main);
            }
            slots.Fired += Mark;
            LoadoutFiring.Fire(game, slots, main, sub, Every, () => sideEffects.Add(sub));
            slots.Fired -= Mark;
        }
        Assert.True(fired > 0, "no loadout fired");
        var errors = log.Errors.Where(e => !e.EndsWith(" is not an enemy unit", StringComparison.Ordinal)).Distinct().ToList();
        // The entries are copied before the bus log is disposed, and the firing count is added so
        // that a replay must match in that too.
        return new([.. bus.Entries, $"fired {fired}"], mains, sideEffects, errors);
    }
}
