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
    private readonly List<(Collider2D, Collider2D)> _candidates = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<TriggerPair> _enters = [];
    private readonly SlotPool _slots = new();
    // A blast over a crowd touches hundreds of pairs for several steps: each costs two bit tests a step here.
    private readonly TouchingPairs _touching = new();

    public bool Dispatching { get; private set; }

    public void Track(Collider2D collider) => collider.Slot = _slots.Take();

    /// <summary>The collider's pairs exit at the next step; its slot stays taken until then.</summary>
    public void Untrack(Collider2D collider) => _slots.Release(collider.Slot);

    public void Step(SweepAndPrune broadPhase)
    {
        _exits.Clear();
        _enters.Clear();
        _touching.Reserve(_slots.Span);
        FindTouchingPairs(broadPhase);
        _touching.Settle(_exits);
        _slots.Settle();
        CollectionsMarshal.AsSpan(_exits).Sort(TriggerPair.ByKey);
        CollectionsMarshal.AsSpan(_enters).Sort(TriggerPair.ByKey);
        Dispatch();
    }

    private void FindTouchingPairs(SweepAndPrune broadPhase)
    {
        _candidates.Clear();
        broadPhase.CollectTriggerCandidates(_candidates);
        foreach (var (a, b) in _candidates)
        {
            if (!a.Overlaps(b))
            {
                continue;
            }
            var pair = TriggerPair.Of(a, b);
            if (_touching.Touch(pair))
            {
                _enters.Add(pair);
            }
        }
    }

    private void Dispatch()
    {
        Dispatching = true;
        try
        {
            foreach (var pair in _exits)
            {
                pair.First.RaiseTriggerExit(pair.Second);
                pair.Second.RaiseTriggerExit(pair.First);
            }
            foreach (var pair in _enters)
            {
                pair.First.RaiseTriggerEnter(pair.Second);
                pair.Second.RaiseTriggerEnter(pair.First);
            }
        }
        finally
        {
            Dispatching = false;
        }
    }
}
