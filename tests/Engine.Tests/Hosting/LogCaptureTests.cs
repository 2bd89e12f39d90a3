using LastBasement.Engine.Async;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Tests.Hosting;

/// <summary>What a log capture takes in while games run side by side in one process, as the tests do.</summary>
public sealed class LogCaptureTests
{
    [Fact]
    public void Two_games_side_by_side_each_capture_only_the_lines_of_their_own_work()
    {
        // Each game logs at every turn of a shared barrier, from its thread, the pool, a parallel loop and a
        // continuation its loop runs, so any line that crossed over would land in the other's capture.
        using var turns = new Barrier(2);
        var seen = new string[2][];
        var games = Enumerable.Range(0, 2).Select(i => new Thread(() => seen[i] = Play(i + 1, turns))).ToList();
        games.ForEach(g => g.Start());
        games.ForEach(g => g.Join());

        Assert.Equal([Expected(1), Expected(2)], seen);
    }

    [Fact]
    public void A_capture_opened_inside_another_takes_the_lines_until_it_closes_and_then_the_outer_one_goes_on()
    {
        using var outer = Log.Capture();
        Log.Info("before");
        using (var inner = Log.Capture())
        {
            Log.Info("inside");
            Assert.Equal(["inside"], inner.Infos);
        }
        Log.Info("after");
        outer.Dispose();
        Log.Info("closed");

        Assert.Equal(["before", "after"], outer.Infos);
    }

    private static string[] Play(int game, Barrier turns)
    {
        EngineContext.UseInThisFlow(new EngineContext());
        using var host = new HeadlessHost(seed: game);
        using var log = Log.Capture();
        turns.SignalAndWait();
        Log.Info("{0} thread", game);
        turns.SignalAndWait();
        Task.Run(() => Log.Info("{0} pool", game)).Wait();
        turns.SignalAndWait();
        Parallel.For(0, 8, i => Log.Info("{0} part {1}", game, i));
        turns.SignalAndWait();
        NextFrame().FireAndForget();
        host.Step();
        turns.SignalAndWait();
        return log.Infos.Order(StringComparer.Ordinal).ToArray();

        async Task NextFrame()
        {
            await Frames.NextFrame();
            Log.Info("{0} next frame", game);
        }
    }

    private static string[] Expected(int game) =>
        new[] { "next frame", "pool", "thread" }.Concat(Enumerable.Range(0, 8).Select(i => $"part {i}"))
            .Select(line => $"{game} {line}").Order(StringComparer.Ordinal).ToArray();
}
