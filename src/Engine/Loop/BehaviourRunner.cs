namespace LastBasement.Engine;

/// <summary>Ticks behaviours in their phases and runs pending Start hooks at the two start points of a frame.</summary>
internal sealed class BehaviourRunner
{
    private readonly PhaseList _update = new(BehaviourPhases.Update);
    private readonly PhaseList _fixedUpdate = new(BehaviourPhases.FixedUpdate);
    private readonly PhaseList _lateUpdate = new(BehaviourPhases.LateUpdate);
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _all = new();
    private bool _hasRemovals;

    public void Register(Behaviour behaviour)
    {
        _all.Add(behaviour);
        var phases = behaviour.Phases;
        if ((phases & BehaviourPhases.Update) != 0)
        {
            _update.Add(behaviour);
        }
        if ((phases & BehaviourPhases.FixedUpdate) != 0)
        {
            _fixedUpdate.Add(behaviour);
        }
        if ((phases & BehaviourPhases.LateUpdate) != 0)
        {
            _lateUpdate.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        _hasRemovals = true;
        var phases = behaviour.Phases;
        if ((phases & BehaviourPhases.Update) != 0)
        {
            _update.NoteRemoval();
        }
        if ((phases & BehaviourPhases.FixedUpdate) != 0)
        {
            _fixedUpdate.NoteRemoval();
        }
        if ((phases & BehaviourPhases.LateUpdate) != 0)
        {
            _lateUpdate.NoteRemoval();
        }
    }

    public void RequestStart(Behaviour behaviour) => _pendingStart.Add(behaviour);

    /// <summary>Starts in request order; a Start that creates objects starts them in the same pass.</summary>
    public void StartPending()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            _pendingStart[i].RunStart();
        }
        _pendingStart.Clear();
    }

    public void RunUpdate() => _update.Run();

    public void RunFixedUpdate() => _fixedUpdate.Run();

    public void RunLateUpdate() => _lateUpdate.Run();

    /// <summary>Forgets the behaviours destroyed this frame; called after the end-of-frame destruction.</summary>
    public void DropDestroyed()
    {
        if (_hasRemovals)
        {
            _hasRemovals = false;
            _all.RemoveAll(static b => b.IsGone);
        }
    }

    /// <summary>Calls a hook on every live behaviour, for application-wide events (quit, pause).</summary>
    public void ForEachLive(Action<Behaviour> hook)
    {
        DropDestroyed();
        foreach (var behaviour in _all.ToArray())
        {
            if (!behaviour.IsDestroyed)
            {
                Behaviour.Guard(behaviour, hook);
            }
        }
    }
}
