/*
 * Keeps a list of pending frame waits and completes their tasks from Run, which has to be called
 * repeatedly for any wait to finish. Delay, NextFrame and When differ only in the FrameWait they
 * build; all go through Add, which ties the wait to its cancellation token and lists it. Run asks
 * IsDone about each wait whose frame has come, then sweeps out completed ones. Cancellation
 * completes a task at once, but its entry stays listed until the next sweep.
 */
namespace LastBasement.Engine.Async;

/// <summary>Completes awaited frame conditions once per frame; the continuations then run on the main-thread context.</summary>
internal sealed class FrameWaits
{
    private readonly GameClock _clock;
    private readonly List<FrameWait> _waits = new();

    public FrameWaits(GameClock clock) => _clock = clock;

    public Task Delay(int milliseconds, bool ignoreTimeScale, CancellationToken cancellationToken)
    {
        var now = ignoreTimeScale ? _clock.UnscaledTimeSinceStartAsDouble : _clock.TimeSinceStartAsDouble;
        // Negative delays count as zero, and the ready frame still holds the wait back one frame:
        // 250 ms asked at time 10.0 in frame 7 is due at 10.25, from frame 8 on.
        return Add(new FrameWait(_clock.FrameCount + 1, now + Math.Max(0, milliseconds) / 1000.0, ignoreTimeScale, null, true), cancellationToken);
    }

    public Task NextFrame(CancellationToken cancellationToken) =>
        Add(new FrameWait(_clock.FrameCount + 1, 0, false, null, true), cancellationToken);

    public Task When(Func<bool> condition, bool expected, CancellationToken cancellationToken) =>
        Add(new FrameWait(_clock.FrameCount + 1, 0, false, condition, expected), cancellationToken);

    public void Run()
    {
        if (_waits.Count == 0)
        {
            return;
        }
        var frame = _clock.FrameCount;
        var count = _waits.Count;
        // A condition or continuation run in this loop may add waits; indexing up to a count taken
        // beforehand tolerates that and leaves them for a later run.
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            if (wait.Completion.Task.IsCompleted || frame < wait.ReadyFrame)
            {
                continue;
            }
            try
            {
                if (IsDone(wait))
                {
                    wait.Registration.Dispose();
                    wait.Completion.TrySetResult();
                }
            }
            catch (Exception ex)
            {
                // A condition that throws faults only its own task, and the remaining waits are
                // still checked.
                wait.Registration.Dispose();
                wait.Completion.TrySetException(ex);
            }
        }
        _waits.RemoveAll(static w => w.Completion.Task.IsCompleted);
    }

    private bool IsDone(FrameWait wait)
    {
        if (wait.Condition is not null)
        {
            return wait.Condition() == wait.Expected;
        }
        var now = wait.Unscaled ? _clock.UnscaledTimeSinceStartAsDouble : _clock.TimeSinceStartAsDouble;
        return now + GameClock.Epsilon >= wait.DueTime;
    }

    private Task Add(FrameWait wait, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellationToken);
        }
        if (cancellationToken.CanBeCanceled)
        {
            // If the token is cancelled just before this call, the callback runs immediately; the
            // wait is then listed already completed, and the next sweep drops it.
            wait.Registration = cancellationToken.Register(static state =>
            {
                var (w, token) = ((FrameWait, CancellationToken))state!;
                w.Completion.TrySetCanceled(token);
            }, (wait, cancellationToken));
        }
        _waits.Add(wait);
        return wait.Completion.Task;
    }
}
