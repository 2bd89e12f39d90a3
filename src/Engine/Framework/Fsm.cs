namespace LastBasement.Engine.Framework;

/// <summary>
/// A per-owner finite-state machine. A change runs exit(current), makes the target current, then runs
/// enter(target), also when the target is the current state; an enter that requests another change
/// nests, so the last state requested stays current.
/// </summary>
public sealed class Fsm<TOwner> : IStateMachine where TOwner : class
{
    private readonly IFsmState<TOwner>[] _states;
    private IFsmState<TOwner>? _default;

    internal Fsm(string name, TOwner owner, IReadOnlyList<IFsmState<TOwner>> states)
    {
        Name = name;
        Owner = owner;
        _states = states.ToArray();
    }

    public string Name { get; }

    public TOwner Owner { get; }

    public IReadOnlyList<IFsmState<TOwner>> States => _states;

    public IFsmState<TOwner>? CurrentState { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>A paused machine is skipped by the tick; changes still apply.</summary>
    public bool IsPaused { get; set; }

    public bool IsDestroyed { get; private set; }

    bool IStateMachine.OwnerExists => Owner.Exists();

    public void SetDefault<TState>() where TState : IFsmState<TOwner> => _default = Find<TState>();

    /// <summary>Enters the default state at once.</summary>
    public void Start()
    {
        if (_default is null)
        {
            throw new InvalidOperationException($"State machine {Name} has no default state.");
        }
        IsRunning = true;
        CurrentState = _default;
        _default.OnEnter(this);
    }

    public void ChangeState<TState>() where TState : IFsmState<TOwner>
    {
        if (CurrentState is null)
        {
            throw new InvalidOperationException($"State machine {Name} cannot change to {typeof(TState).Name}: it has no current state.");
        }
        var target = Find<TState>();
        CurrentState.OnExit(this);
        CurrentState = target;
        target.OnEnter(this);
    }

    public bool IsInState<TState>() where TState : IFsmState<TOwner> => CurrentState is TState;

    void IStateMachine.Tick()
    {
        if (!IsRunning || IsPaused || CurrentState is null)
        {
            return;
        }
        CurrentState.OnCheckTransitions(this);
        CurrentState?.OnStay(this);
    }

    void IStateMachine.MarkDestroyed()
    {
        IsDestroyed = true;
        IsRunning = false;
    }

    private IFsmState<TOwner> Find<TState>() where TState : IFsmState<TOwner>
    {
        foreach (var state in _states)
        {
            if (state.GetType() == typeof(TState))
            {
                return state;
            }
        }
        throw new InvalidOperationException($"State machine {Name} has no state {typeof(TState).Name}.");
    }
}
