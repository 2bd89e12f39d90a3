/*
 * Pins the order of work inside one engine frame. A Recorder for each FramePhase value,
 * components, a state machine, routines, an async continuation and an R3 subscription all write to
 * the same journal. A first frame gets them going, the journal is cleared, and the entries of the
 * second frame are compared with the full expected list.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Tests.Support;
using R3;

namespace LastBasement.Engine.Tests.Loop;

public sealed class FrameOrderTests : EngineTest
{
    private sealed class Recorder : IFrameSystem
    {
        private readonly Journal _journal;
        private readonly string _name;

        public Recorder(Journal journal, string name)
        {
            _journal = journal;
            _name = name;
        }

        public void Run() => _journal.Add(_name);
    }

    private sealed class RecordingState : IFsmState<SceneObject>
    {
        public void OnEnter(Fsm<SceneObject> machine)
        {
        }

        public void OnCheckTransitions(Fsm<SceneObject> machine)
        {
        }

        public void OnStay(Fsm<SceneObject> machine) => Probe.Journal.Add("state machine");

        public void OnExit(Fsm<SceneObject> machine)
        {
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        // Each recorder runs after the engine's own work in its phase, so in the expected list a
        // phase name closes its group.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            Host.Loop.AddSystem(phase, new Recorder(Journal, phase.ToString()));
        }
        // The creation order unit, host, victim is also the order in which their updates are
        // expected.
        var unit = new SceneObject("unit");
        unit.AddComponent<Probe>();
        var machine = FsmService.Create("unit1", unit, new IFsmState<SceneObject>[] { new RecordingState() });
        machine.SetDefault<RecordingState>();
        machine.Start();
        var host = new SceneObject("host").AddComponent<Probe>();
        host.StartRoutine(EveryFrame());
        host.StartRoutine(EveryEndOfFrame());
        ContinueEveryFrame().FireAndForget();
        Observable.EveryUpdate().Subscribe(_ => Journal.Add("r3 frame runner")).AddTo(host);
        var victim = new SceneObject("victim");
        victim.AddComponent<Probe>();
        // A frame of 0.02 s is as long as one fixed step, so FixedUpdate runs once per frame.
        Host.Step(1, 0.02f);
        // The host destroys the victim before the victim's own turn to update. It therefore shows
        // up in FixedUpdate, misses Update and LateUpdate, and gets OnDisable and OnDestroy after
        // the last phase.
        host.OnUpdate = _ => SceneObject.Destroy(victim);
        Journal.Clear();

        Host.Step(1, 0.02f);

        var expected = new[]
        {
            "Input",
            "unit:FixedUpdate", "host:FixedUpdate", "victim:FixedUpdate", "FixedStep",
            "unit:Update", "host:Update", "Update",
            "state machine", "Modules",
            "Animation",
            "routine", "Routines",
            "continuation", "r3 frame runner", "Async",
            "unit:LateUpdate", "host:LateUpdate", "LateUpdate",
            "Tweens", "Render",
            "end-of-frame routine", "EndOfFrame",
            "victim:OnDisable", "victim:OnDestroy",
        };
        Assert.Equal(expected, Journal.Entries);
    }

    private static System.Collections.IEnumerator EveryFrame()
    {
        while (true)
        {
            // Waiting before writing means that starting the routine adds no entry.
            yield return null;
            Probe.Journal.Add("routine");
        }
    }

    private static System.Collections.IEnumerator EveryEndOfFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Probe.Journal.Add("end-of-frame routine");
        }
    }

    private static async Task ContinueEveryFrame()
    {
        while (true)
        {
            await Frames.NextFrame();
            Probe.Journal.Add("continuation");
        }
    }
}
