/*
 * Covers awaiting game frames: delays, conditions, cancellation and tasks nobody awaits. Nothing
 * here waits for real time; a test starts a task, steps the host by hand and checks how far the
 * task has come. The clock's scale and frame count decide when a delay ends, and the loop's
 * context brings continuations back to the main thread.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Async;

public sealed class FramesTests : EngineTest
{
    /// <summary>
    /// The delay is 1000 ms and a frame lasts 0.1 s, so scale 1 needs 10 frames and scale 0.5 needs
    /// 20. At scale 0 the delay never ends within the 50 frames and doneAt keeps its -1, unless the
    /// scale is ignored.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10)]
    [InlineData(0.5f, false, 20)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 10)]
    public void Delay_counts_game_time(float timeScale, bool ignoreTimeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        var doneAt = -1;

        Wait().FireAndForget();
        Host.Step(50, 0.1f);

        Assert.Equal(expectedFrame, doneAt);

        async Task Wait()
        {
            await Frames.Delay(1000, ignoreTimeScale);
            doneAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Continuations_and_work_posted_from_other_threads_run_on_the_main_thread_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var marks = new List<string>();

        Run().FireAndForget();
        var worker = new Thread(() => Host.Loop.Context.Post(_ => marks.Add($"posted on {ThreadName(Environment.CurrentManagedThreadId)}"), null));
        worker.Start();
        // Joining the worker guarantees its callback is queued before the step, which makes the
        // order of marks predictable. Until then only the synchronous part of Run has executed.
        worker.Join();
        Assert.Equal(new[] { "start" }, marks);
        Host.Step();
        Assert.Equal(new[] { "start", "frame 1 on main", "posted on main" }, marks);

        async Task Run()
        {
            marks.Add("start");
            await Frames.NextFrame();
            marks.Add($"frame {Time.FrameCount} on {ThreadName(Environment.CurrentManagedThreadId)}");
        }

        string ThreadName(int id) => id == mainThread ? "main" : "another thread";
    }

    [Fact]
    public void Wait_until_and_when_all_complete_once_every_part_is_done()
    {
        var open = false;
        // WhenAll needs all three parts. The two conditions watch the same flag from opposite
        // sides, so both hold the task back until open is set, even once the delay is over.
        var all = Task.WhenAll(Frames.WaitUntil(() => open), Frames.WaitWhile(() => !open), Frames.Delay(100));

        Host.Step(10);
        Assert.False(all.IsCompleted);
        open = true;
        Host.Step();

        Assert.True(all.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_destroy_token_cancels_a_pending_wait()
    {
        var owner = new SceneObject("owner");
        var wait = Frames.Delay(10_000, cancellationToken: owner.DestroyToken);

        SceneObject.Destroy(owner);
        Host.Step();

        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void Fire_and_forget_logs_a_fault_and_ignores_a_cancellation()
    {
        using var log = Logging.Log.Capture();

        Fail().FireAndForget();
        Task.FromException(new InvalidOperationException("at once")).FireAndForget();
        Task.FromCanceled(new CancellationToken(canceled: true)).FireAndForget();
        Host.Step(2);

        // Two errors come from three tasks: one that fails after a frame, one already failed when
        // passed in, and a cancelled one that must add nothing.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("later"));
        Assert.Contains(log.Errors, e => e.Contains("at once"));

        static async Task Fail()
        {
            await Frames.NextFrame();
            throw new InvalidOperationException("later");
        }
    }
}
