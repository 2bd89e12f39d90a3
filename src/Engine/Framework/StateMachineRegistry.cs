/*
 * Owns the list of machines and the set of their names, which must change together. Create adds to
 * both, DropDead and DestroyAll remove from both. Run first drops dead machines, then ticks a copy
 * of the list, so states may create or destroy machines during a tick.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Framework;

/// <summary>
/// The live machines, ticked once per frame in the modules phase whatever the time scale, over a snapshot
/// in creation order. Machines whose owner was destroyed are dropped.
/// </summary>
public sealed class StateMachineRegistry : IFrameSystem
{
    private readonly List<IStateMachine> _machines = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private IStateMachine[] _snapshot = new IStateMachine[64];

    public int Count => _machines.Count;

    /// <summary>Names are unique among live machines; a duplicate throws.</summary>
    public Fsm<TOwner> Create<TOwner>(string name, TOwner owner, IReadOnlyList<IFsmState<TOwner>> states) where TOwner : class
    {
        // Frees the names of machines whose owner is gone, so they can be reused at once.
        DropDead();
        if (!_names.Add(name))
        {
            throw new InvalidOperationException($"A state machine named {name} already exists.");
        }
        var machine = new Fsm<TOwner>(name, owner, states);
        _machines.Add(machine);
        return machine;
    }

    public void DestroyAll()
    {
        foreach (var machine in _machines)
        {
            // The mark makes a Run in progress skip the machine; no state's OnExit is called.
            machine.MarkDestroyed();
        }
        _machines.Clear();
        _names.Clear();
    }

    public void Run()
    {
        DropDead();
        var count = _machines.Count;
        if (_snapshot.Length < count)
        {
            // At least doubles, so 65 machines grow the array from 64 to 128.
            _snapshot = new IStateMachine[Math.Max(count, _snapshot.Length * 2)];
        }
        _machines.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var machine = _snapshot[i];
            _snapshot[i] = null!;
            // Checked again because a machine ticked earlier in this pass may have destroyed this
            // one or its owner.
            if (machine.IsDestroyed || !machine.OwnerExists)
            {
                continue;
            }
            try
            {
                machine.Tick();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"State machine {machine.Name} failed");
            }
        }
    }

    private void DropDead()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _machines.Count - 1; i >= 0; i--)
        {
            var machine = _machines[i];
            if (machine.IsDestroyed || !machine.OwnerExists)
            {
                machine.MarkDestroyed();
                _names.Remove(machine.Name);
                _machines.RemoveAt(i);
            }
        }
    }
}
