/*
 * Checks that game state hangs off the current context and not off the process. One test swaps
 * GameContext.Current and watches Observer.Instance follow it. The other runs two complete
 * headless games on their own threads, has each report what it saw as one line of text, and
 * compares those lines with ones worked out by Expected without a game.
 */
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Core;

public sealed class GameContextTests
{
    [Fact]
    public void A_fresh_context_is_a_fresh_game_and_the_old_one_keeps_its_state()
    {
        var kept = GameContext.Current;
        var oldBus = Observer.Instance;
        Assert.Same(oldBus, Observer.Instance);

        GameContext.Current = new GameContext();

        Assert.NotSame(oldBus, Observer.Instance);
        // Putting the old context back yields the very same bus, so a swap does not rebuild what a
        // context holds.
        GameContext.Current = kept;
        Assert.Same(oldBus, Observer.Instance);
    }

    [Fact]
    public void Two_headless_games_side_by_side_never_see_each_others_state()
    {
        // Two threads, each its own engine and game, take turns at a barrier so every step of one falls between
        // steps of the other; anything shared would show in the other's figures.
        using var turns = new Barrier(2);
        var seen = new string[2];
        var games = Enumerable.Range(0, 2).Select(i => new Thread(() => seen[i] = Play(i + 1, turns))).ToList();
        games.ForEach(g => g.Start());
        games.ForEach(g => g.Join());

        Assert.Equal([Expected(1), Expected(2)], seen);
    }

    /// <summary>
    /// The game number serves as seed, preference, message and frame factor, so a leak shows up as
    /// the other game's number. Both threads must signal the barrier equally often, or one waits
    /// forever.
    /// </summary>
    private static string Play(int game, Barrier turns)
    {
        EngineContext.UseInThisFlow(new EngineContext());
        using var host = new HeadlessHost(seed: game);
        var heard = new List<object?>();
        Observer.Instance.AddObserver("ping", heard.Add);
        Prefs.SetInt("game", game);
        turns.SignalAndWait();
        Observer.Instance.Notify("ping", game);
        host.Step(frames: game * 3);
        turns.SignalAndWait();
        var draws = string.Join(",", Enumerable.Range(0, 3).Select(_ => Rng.Range(0, 1000)));
        turns.SignalAndWait();
        return $"loop {EngineLoop.Current == host.Loop}, frames {Time.FrameCount}, prefs {Prefs.GetInt("game")}, heard {string.Join(",", heard)}, draws {draws}";
    }

    /// <summary>
    /// Game 2, for example, must report 6 frames and the draws of a plain Random seeded with 2.
    /// </summary>
    private static string Expected(int game)
    {
        var twin = new Random(game);
        var draws = string.Join(",", Enumerable.Range(0, 3).Select(_ => twin.Next(0, 1000)));
        return $"loop True, frames {game * 3}, prefs {game}, heard {game}, draws {draws}";
    }
}
