using System.Runtime.InteropServices;

namespace LastBasement.Engine.Physics;

/// <summary>
/// Trigger enter/exit from pair sets: each step finds the touching pairs and compares them with the
/// previous step's. A pair that is new enters, whether it just moved into contact or a collider was
/// just enabled or added; a pair that is gone exits, whether it moved apart or a collider was disabled
/// or removed. Callbacks run after the sets are settled, from lists fixed beforehand, so whatever a
/// callback changes is seen by the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<TriggerPair> _exits = [];
    private readonly List<TriggerPair> _enters = [];
    private readonly ColliderSlots _slots = new();
    // A blast over a crowd touches hundreds of pairs for several steps: each costs two bit tests a step here.
    private readonly TouchingPairs _touching = new();

    public bool Dispatching { get; private set; }

    public void Track(Collider2D collider) => _slots.Take(collider);

    /// <summary>The collider's pairs exit at the next step; its slot stays taken until then.</summary>
    public void Untrack(Collider2D collider) => _slots.Release(collider);

    public void Step(SweepAndPrune broadPhase)
    {
        _exits.Clear();
        _enters.Clear();
        _slots.BeginStep();
        _touching.Reserve(_slots.Span);
        broadPhase.CollectTouchingTriggerPairs(_touching.Now);
        _touching.Settle(_enters, _exits);
        CollectionsMarshal.AsSpan(_exits).Sort();
        CollectionsMarshal.AsSpan(_enters).Sort();
        Dispatch();
    }

    private void Dispatch()
    {
        Dispatching = true;
        try
        {
            foreach (var pair in _exits)
            {
                var (first, second) = (_slots[pair.FirstSlot], _slots[pair.SecondSlot]);
                first.RaiseTriggerExit(second);
                second.RaiseTriggerExit(first);
            }
            foreach (var pair in _enters)
            {
                var (first, second) = (_slots[pair.FirstSlot], _slots[pair.SecondSlot]);
                first.RaiseTriggerEnter(second);
                second.RaiseTriggerEnter(first);
            }
        }
        finally
        {
            Dispatching = false;
            _slots.EndStep();
        }
    }
}
