/*
 * Checks routines, which are iterators that the engine resumes frame by frame: when each kind of
 * wait ends, who owns a routine, and how it is stopped. Many tests run Marks and count its entries
 * to see how far it got, while Host.Step moves the frames on. Routines started on the component
 * end with it, while those started on Engine.Routines belong to the runner and outlive it.
 */
using System.Collections;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Probe _owner;

    public RoutineTests() => _owner = new SceneObject("owner").AddComponent<Probe>();

    /// <summary>
    /// One mark means the routine is still waiting or was stopped, two mean it ran to the end. The
    /// wait is passed as an object because it may be a wait, null for the next frame, or another
    /// iterator.
    /// </summary>
    private static IEnumerator Marks(List<string> marks, object wait)
    {
        marks.Add("before");
        yield return wait;
        marks.Add("after");
    }

    [Fact]
    public void Starting_runs_the_body_at_once_up_to_its_first_wait()
    {
        var marks = new List<string>();

        // The body runs inside this call up to its first yield, so the first mark is there before
        // any step.
        _owner.StartRoutine(Marks(marks, Wait.NextFrame));

        Assert.Equal(new[] { "before" }, marks);
        Host.Step();
        Assert.Equal(new[] { "before", "after" }, marks);
    }

    /// <summary>
    /// Clock, time scale and the frame in which the wait ends, with -1 for never. One second is ten
    /// steps of 0.1; only the scaled clock slows down or stops with the time scale.
    /// </summary>
    public static TheoryData<string, float, int> SecondWaits => new()
    {
        { "scaled", 1f, 10 },
        { "scaled", 0.5f, 20 },
        { "scaled", 0f, -1 },
        { "unscaled", 0f, 10 },
        { "unscaled", 0.5f, 10 },
    };

    [Theory]
    [MemberData(nameof(SecondWaits))]
    public void Second_waits_run_on_their_clock(string clock, float timeScale, int resumeFrame)
    {
        Time.TimeScale = timeScale;
        var marks = new List<string>();
        var routine = _owner.StartRoutine(Marks(marks, clock == "scaled" ? Wait.Seconds(1f) : Wait.UnscaledSeconds(1f)));

        var frame = 0;
        // The limit of 100 frames ends the loop for the row whose wait never finishes.
        while (marks.Count < 2 && frame < 100)
        {
            Host.Step(1, 0.1f);
            frame++;
        }

        Assert.Equal(resumeFrame, marks.Count == 2 ? frame : -1);
        Assert.Equal(resumeFrame > 0, !routine.IsRunning);
    }

    [Fact]
    public void One_wait_held_by_several_routines_times_each_from_its_own_yield()
    {
        // The shared wait must not store a start time itself, or the second routine would disturb
        // the first. The first runs from 0 to 1.0 seconds, the second from 0.5 to 1.5.
        var shared = Wait.Seconds(1f);
        var first = new List<string>();
        var second = new List<string>();
        _owner.StartRoutine(Marks(first, shared));
        Host.Step(5, 0.1f);
        _owner.StartRoutine(Marks(second, shared));

        Host.Step(5, 0.1f);
        Assert.Equal(["before", "after"], first);
        Assert.Equal(["before"], second);
        Host.Step(5, 0.1f);
        Assert.Equal(["before", "after"], second);
        // Reusing the finished wait starts a full second again: nine steps leave only the new
        // "before", and the tenth adds "after".
        _owner.StartRoutine(Marks(first, shared));
        Host.Step(9, 0.1f);
        Assert.Equal(3, first.Count);
        Host.Step(1, 0.1f);
        Assert.Equal(4, first.Count);
    }

    [Fact]
    public void Until_and_while_are_checked_once_per_frame()
    {
        var open = false;
        var checks = 0;
        var marks = new List<string>();
        _owner.StartRoutine(Marks(marks, Wait.Until(() =>
        {
            checks++;
            return open;
        })));
        var whileMarks = new List<string>();
        _owner.StartRoutine(Marks(whileMarks, Wait.While(() => !open)));

        Host.Step(3);
        open = true;
        Host.Step();

        // Three closed frames and one open frame make four checks, so the condition is not tried
        // at the yield itself.
        Assert.Equal(4, checks);
        Assert.Equal(2, marks.Count);
        Assert.Equal(2, whileMarks.Count);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine()
    {
        var marks = new List<string>();
        var inner = new List<string>();

        // The inner iterator also starts at once. Its 0.05 seconds are over in the third step of
        // 0.02, at 0.06. The outer one is checked a step later, so the test leaves open in which
        // of those two frames it resumes.
        _owner.StartRoutine(Marks(marks, Marks(inner, Wait.Seconds(0.05f))));
        Assert.Equal(new[] { "before" }, inner);
        Host.Step(3, 0.02f);
        Assert.Equal(2, inner.Count);
        Host.Step(1, 0.02f);

        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void Stop_ends_one_routine_and_stop_all_ends_those_of_the_component()
    {
        var first = new List<string>();
        var second = new List<string>();
        var free = new List<string>();
        var one = _owner.StartRoutine(Marks(first, null!));
        _owner.StartRoutine(Marks(second, Wait.Seconds(0.01f)));
        Engine.Routines.Start(Marks(free, null!));

        // Stopped before any step, so this routine keeps its single mark while the other one
        // carries on.
        _owner.StopRoutine(one);
        Host.Step();
        Assert.Single(first);
        Assert.Equal(2, second.Count);

        _owner.StartRoutine(Marks(second, null!));
        _owner.StopAllRoutines();
        Host.Step();

        // The third mark is the "before" of the new start; a fourth would mean that the routine
        // outlived StopAllRoutines.
        Assert.Equal(3, second.Count);
        Assert.Equal(2, free.Count);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_not_those_of_the_runner()
    {
        var owned = new List<string>();
        var free = new List<string>();
        _owner.StartRoutine(Marks(owned, null!));
        Engine.Routines.Start(Marks(free, null!));

        // Ends the component's routine at its wait, while the runner's own routine goes on to its
        // second mark.
        _owner.SceneObject.SetActive(false);
        Host.Step();

        Assert.Single(owned);
        Assert.Equal(2, free.Count);
        using var log = Logging.Log.Capture();
        // Starting on an inactive object does not throw: it returns a routine that is not running
        // and logs one warning.
        Assert.False(_owner.StartRoutine(Marks(owned, null!)).IsRunning);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks_also_when_it_stops_itself()
    {
        var marks = new List<string>();
        Routine? self = null;
        // The variable is declared first because the lambda captures it. It is set by the time the
        // lambda runs, since the body yields once before calling it.
        self = _owner.StartRoutine(Guarded("self", () => _owner.StopRoutine(self)));
        var other = _owner.StartRoutine(Guarded("other", () => { }));

        Host.Step();
        other.Stop();

        Assert.Equal(new[] { "self finally", "other finally" }, marks);

        IEnumerator Guarded(string name, Action afterFirstFrame)
        {
            try
            {
                yield return null;
                // Here the routine stops itself while its own body is running. It still goes on to
                // the following yield, and only then can its finally block run; the "not stopped"
                // mark would show that it was resumed after that.
                afterFirstFrame();
                yield return null;
                marks.Add($"{name} not stopped");
            }
            finally
            {
                marks.Add($"{name} finally");
            }
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_in_the_same_frame()
    {
        var marks = new List<string>();
        // The hook clears itself so that only the first update starts a routine.
        _owner.OnUpdate = p =>
        {
            p.OnUpdate = null;
            p.StartRoutine(Marks(marks, Wait.EndOfFrame));
        };
        // Leaves a mark in the render phase. With "before" coming from the update, the order shows
        // that the wait ends after rendering and within the same step.
        Host.Loop.AddSystem(FramePhase.Render, new Mark(() => marks.Add("render")));

        Host.Step();

        Assert.Equal(new[] { "before", "render", "after" }, marks);
    }

    /// <summary>
    /// Wraps an action as a frame system, so a test can put a mark into a chosen phase of the loop.
    /// </summary>
    private sealed class Mark : IFrameSystem
    {
        private readonly Action _action;

        public Mark(Action action) => _action = action;

        public void Run() => _action();
    }
}
