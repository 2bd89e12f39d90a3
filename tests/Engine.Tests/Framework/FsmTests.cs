/*
 * Drives state machines through FsmService and checks the order in which their states are entered,
 * checked, stayed in and left. Each state writes its calls to the probe journal, and the tests
 * compare the journal's entries with an exact list, usually clearing it first to drop the lines
 * from starting up. A machine must be created, given a default state and started, in that order,
 * before it can change state; Started does all three. After that the host's steps tick it.
 */
using LastBasement.Engine.Framework;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Framework;

public sealed class FsmTests : EngineTest
{
    /// <summary>
    /// Logs under the runtime type name, so the empty subclasses below differ only in the type the
    /// machine looks them up by and in the name they write.
    /// </summary>
    private abstract class LoggingState : IFsmState<SceneObject>
    {
        public Action<Fsm<SceneObject>>? OnEnterAction { get; set; }

        private string Name => GetType().Name;

        public void OnEnter(Fsm<SceneObject> machine)
        {
            Probe.Journal.Add($"enter {Name}");
            // The action is cleared before it runs, so it fires for one entry only, even if it
            // makes the machine enter this state again.
            var action = OnEnterAction;
            OnEnterAction = null;
            action?.Invoke(machine);
        }

        public void OnCheckTransitions(Fsm<SceneObject> machine) => Probe.Journal.Add($"check {Name}");

        public void OnStay(Fsm<SceneObject> machine) => Probe.Journal.Add($"stay {Name}");

        public void OnExit(Fsm<SceneObject> machine) => Probe.Journal.Add($"exit {Name}");
    }

    private sealed class Idle : LoggingState
    {
    }

    private sealed class Move : LoggingState
    {
    }

    private sealed class Die : LoggingState
    {
    }

    private sealed class Unregistered : LoggingState
    {
    }

    private readonly SceneObject _owner;
    private readonly Idle _idle = new();
    private readonly Move _move = new();
    private readonly Die _die = new();

    public FsmTests() => _owner = new SceneObject("unit");

    /// <summary>
    /// Idle is deliberately not first in the list, so a machine that starts in Idle got there
    /// through SetDefault and not by registration order.
    /// </summary>
    private Fsm<SceneObject> Create(string name = "unit1") =>
        FsmService.Create(name, _owner, new IFsmState<SceneObject>[] { _move, _idle, _die });

    private Fsm<SceneObject> Started()
    {
        var machine = Create();
        machine.SetDefault<Idle>();
        machine.Start();
        return machine;
    }

    [Fact]
    public void Start_enters_the_default_state_at_once()
    {
        var machine = Started();

        Assert.Same(_idle, machine.CurrentState);
        Assert.Equal(new[] { "enter Idle" }, Journal.Entries);
    }

    /// <summary>
    /// Each row holds the kind of change, the journal it should leave and the final state. Changing
    /// to the current state is a real change: Idle is left and entered again.
    /// </summary>
    public static TheoryData<string, string[], string> Changes => new()
    {
        { "to another state", new[] { "exit Idle", "enter Move" }, "Move" },
        { "to the current state", new[] { "exit Idle", "enter Idle" }, "Idle" },
        { "nested in an enter", new[] { "exit Idle", "enter Move", "exit Move", "enter Die" }, "Die" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_exits_sets_current_then_enters_and_the_last_request_wins(string change, string[] expected, string finalState)
    {
        var machine = Started();
        Journal.Clear();

        switch (change)
        {
            case "to another state":
                machine.ChangeState<Move>();
                break;
            case "to the current state":
                machine.ChangeState<Idle>();
                break;
            default:
                // The second change is requested from inside Move's OnEnter, after "enter Move" is
                // logged. Move is already the current state by then, so it gets its own exit
                // before Die is entered.
                _move.OnEnterAction = m =>
                {
                    Assert.Same(_move, m.CurrentState);
                    m.ChangeState<Die>();
                };
                machine.ChangeState<Move>();
                break;
        }

        Assert.Equal(expected, Journal.Entries);
        Assert.Equal(finalState, machine.CurrentState!.GetType().Name);
    }

    [Fact]
    public void A_change_fails_without_a_current_state_or_to_an_unregistered_state()
    {
        var machine = Create();

        // No state is current before Start, so there is nothing to change from.
        Assert.Throws<InvalidOperationException>(() => machine.ChangeState<Move>());
        machine.SetDefault<Idle>();
        machine.Start();
        Assert.Throws<InvalidOperationException>(() => machine.ChangeState<Unregistered>());
        // The failed request leaves the machine where it was, with Idle still current.
        Assert.Same(_idle, machine.CurrentState);
    }

    [Fact]
    public void Names_are_unique_among_live_machines()
    {
        Create("unit1");

        Assert.Throws<InvalidOperationException>(() => Create("unit1"));
        // Destroying the machines frees their names, so the same name can be created again.
        FsmService.DestroyAll();
        Create("unit1");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Each_frame_checks_then_stays_whatever_the_time_scale(float timeScale)
    {
        Started();
        // Even at scale 0, two steps give two full check and stay pairs.
        Time.TimeScale = timeScale;
        Journal.Clear();

        Host.Step(2);

        Assert.Equal(new[] { "check Idle", "stay Idle", "check Idle", "stay Idle" }, Journal.Entries);
    }

    [Fact]
    public void Machines_tick_in_creation_order()
    {
        var first = Started();
        var secondOwner = new SceneObject("other");
        // This machine has its own owner and its own Move instance, so the two share only the
        // service that ticks them.
        var second = FsmService.Create("other1", secondOwner, new IFsmState<SceneObject>[] { new Move() });
        second.SetDefault<Move>();
        second.Start();
        Journal.Clear();

        Host.Step();

        Assert.Equal(new[] { "check Idle", "stay Idle", "check Move", "stay Move" }, Journal.Entries);
        Assert.Same(_idle, first.CurrentState);
    }

    [Fact]
    public void Destroy_all_pause_and_a_destroyed_owner_stop_the_ticks()
    {
        var machine = Started();
        Journal.Clear();

        // A paused machine neither checks nor stays.
        machine.IsPaused = true;
        Host.Step();
        Assert.Empty(Journal.Entries);

        machine.IsPaused = false;
        // The pause is lifted first, so the silence that follows comes from the owner's
        // destruction alone. By the end of the step the service has dropped the machine too.
        SceneObject.Destroy(_owner);
        Host.Step();
        Assert.Empty(Journal.Entries);
        Assert.Equal(0, FsmService.Count);

        // The name "unit1" is free again because the first machine went with its owner.
        var again = FsmService.Create("unit1", new SceneObject("fresh"), new IFsmState<SceneObject>[] { new Idle() });
        again.SetDefault<Idle>();
        again.Start();
        FsmService.DestroyAll();
        Journal.Clear();
        Host.Step();

        Assert.Empty(Journal.Entries);
        Assert.True(again.IsDestroyed);
    }
}
