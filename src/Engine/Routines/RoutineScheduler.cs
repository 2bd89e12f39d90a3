/*
 * Drives iterator routines and delayed calls from one clock. Start runs a body to its first yield;
 * Advance turns each yielded value into a wait, which RunFrame or RunEndOfFrame tests later before
 * advancing again. Stopping or cancelling only flags an entry, and RunFrame drops flagged entries
 * once its loops are done, so indices stay valid meanwhile. The owner's RunningRoutines and
 * PendingCalls must match its live entries, because StopAll, Cancel and IsPending return early
 * when they are zero.
 */
using System.Collections;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine;

/// <summary>
/// Steps every routine once per frame in the routines phase (end-of-frame waits in the end-of-frame
/// phase), then fires the delayed calls that are due. A wait set in one frame is checked from the next.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Tells Advance whether an EndOfFrame wait can still be met in the current frame.
    /// </summary>
    private bool _inEndOfFrame;

    public RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>
    /// Includes routines that have ended but await the next RunFrame sweep.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(IEnumerator body, Behaviour? owner)
    {
        var routine = new Routine(body, owner);
        if (owner is not null)
        {
            owner.RunningRoutines++;
        }
        // Listed before its first step, so a StopAll made from inside the body can find it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RunningRoutines == 0)
        {
            return;
        }
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Schedule(Behaviour? owner, string? name, float delaySeconds, Action action)
    {
        // Negative delays count as zero, and the frame floor holds back even those: a call
        // scheduled in frame 10 fires in frame 11 at the earliest.
        _calls.Add(new DelayedCall(owner, name, _clock.TimeSinceStartAsDouble + Math.Max(0f, delaySeconds), _clock.FrameCount + 1, action));
        if (owner is not null)
        {
            owner.PendingCalls++;
        }
    }

    public void Cancel(Behaviour owner, string? name)
    {
        if (owner.PendingCalls == 0)
        {
            return;
        }
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                // The entry stays in the list, since an action may cancel calls while RunDueCalls
                // is indexing it.
                call.Cancelled = true;
                owner.PendingCalls--;
            }
        }
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        if (owner.PendingCalls == 0)
        {
            return false;
        }
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                return true;
            }
        }
        return false;
    }

    public void RunFrame()
    {
        var frame = _clock.FrameCount;
        // Routines started during the loop land past this count; Start has already run their first
        // step.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.Kind != WaitKind.EndOfFrame && frame >= routine.ReadyFrame && IsReady(routine))
            {
                Advance(routine);
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
        RunDueCalls(frame);
    }

    public void RunEndOfFrame()
    {
        var frame = _clock.FrameCount;
        var count = _routines.Count;
        _inEndOfFrame = true;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.Kind == WaitKind.EndOfFrame && frame >= routine.ReadyFrame)
            {
                Advance(routine);
            }
        }
        _inEndOfFrame = false;
    }

    private void RunDueCalls(int frame)
    {
        var now = _clock.TimeSinceStartAsDouble + GameClock.Epsilon;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || frame < call.ReadyFrame || now < call.DueTime)
            {
                continue;
            }
            // Flagged and uncounted before the action runs, so a Cancel inside it cannot lower the
            // counter twice, and IsPending no longer reports this call. If the action schedules
            // itself again, that is a new entry beyond count.
            call.Cancelled = true;
            if (call.Owner is not null)
            {
                call.Owner.PendingCalls--;
            }
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Delayed call {call.Name ?? "(destroy)"} failed");
            }
        }
        if (count > 0)
        {
            _calls.RemoveAll(static c => c.Cancelled);
        }
    }

    /// <summary>
    /// RunFrame filters out EndOfFrame waits before asking. A faulted or cancelled task also counts
    /// as completed, so the routine resumes and has to inspect the task itself if the outcome
    /// matters.
    /// </summary>
    private bool IsReady(Routine routine) => routine.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledSeconds => _clock.TimeSinceStartAsDouble + GameClock.Epsilon >= routine.DueTime,
        WaitKind.UnscaledSeconds => _clock.UnscaledTimeSinceStartAsDouble + GameClock.Epsilon >= routine.DueTime,
        WaitKind.Until => Check(routine, expected: true),
        WaitKind.While => Check(routine, expected: false),
        WaitKind.Routine => routine.Inner is null || !routine.Inner.IsRunning,
        WaitKind.Task => routine.AwaitedTask is null || routine.AwaitedTask.IsCompleted,
        _ => true,
    };

    private static bool Check(Routine routine, bool expected)
    {
        try
        {
            return routine.Condition!() == expected;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "A routine's wait condition failed");
            // Ending the routine keeps a throwing condition from being called and logged again
            // every frame.
            routine.Stop();
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Unhandled exception in a routine of {routine.Owner?.SceneObject.Name ?? "the routine runner"}");
            more = false;
        }
        // The body may have stopped its own routine during MoveNext; the second Stop then does
        // nothing, so the owner's count drops once.
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }
        var frame = _clock.FrameCount;
        // The earliest frame for every wait kind except an EndOfFrame yielded before that phase.
        routine.ReadyFrame = frame + 1;
        routine.Inner = null;
        routine.AwaitedTask = null;
        routine.Condition = null;
        switch (routine.Body.Current)
        {
            case Wait wait:
                routine.Kind = wait.Kind;
                routine.Condition = wait.Condition;
                if (wait.Kind == WaitKind.ScaledSeconds)
                {
                    // Counted from the moment of the yield: two seconds yielded at scaled time 5
                    // fall due at 7.
                    routine.DueTime = _clock.TimeSinceStartAsDouble + wait.Duration;
                }
                else if (wait.Kind == WaitKind.UnscaledSeconds)
                {
                    routine.DueTime = _clock.UnscaledTimeSinceStartAsDouble + wait.Duration;
                }
                else if (wait.Kind == WaitKind.EndOfFrame && !_inEndOfFrame)
                {
                    // Lets this frame's end-of-frame phase pick it up. When yielded inside that
                    // phase, the floor stays at frame + 1, so a loop on EndOfFrame steps once per
                    // frame.
                    routine.ReadyFrame = frame;
                }
                break;
            case Routine inner:
                routine.Kind = WaitKind.Routine;
                routine.Inner = inner;
                break;
            case IEnumerator nested:
                routine.Kind = WaitKind.Routine;
                // The nested body takes its first step right here, under the same owner so that
                // StopAll reaches both. Even if it finishes at once, the outer routine resumes
                // next frame at the earliest.
                routine.Inner = Start(nested, routine.Owner);
                break;
            case Task task:
                routine.Kind = WaitKind.Task;
                routine.AwaitedTask = task;
                break;
            default:
                // Null and any unrecognised value, such as a number, wait one frame.
                routine.Kind = WaitKind.NextFrame;
                break;
        }
    }
}
