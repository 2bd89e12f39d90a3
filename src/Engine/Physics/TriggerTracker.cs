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
    private readonly SlotPool _slots = new();
    // A blast over a crowd touches hundreds of pairs for several steps: each costs two bit tests a step here.
    private readonly TouchingPairs _touching = new();
    private long[] _keys = [];

    public bool Dispatching { get; private set; }

    public void Track(Collider2D collider) => collider.Slot = _slots.Take();

    /// <summary>The collider's pairs exit at the next step; its slot stays taken until then.</summary>
    public void Untrack(Collider2D collider) => _slots.Release(collider.Slot);

    public void Step(SweepAndPrune broadPhase)
    {
        _exits.Clear();
        _enters.Clear();
        _touching.Reserve(_slots.Span);
        broadPhase.CollectTouchingTriggerPairs(_touching.Now);
        _touching.Settle(_enters, _exits);
        _slots.Settle();
        SortByKey(_exits);
        SortByKey(_enters);
        Dispatch();
    }

    // Sorting the keys with the pairs alongside compares plain longs, with no comparer call per comparison.
    private void SortByKey(List<TriggerPair> pairs)
    {
        var span = CollectionsMarshal.AsSpan(pairs);
        if (_keys.Length < span.Length)
        {
            _keys = new long[Math.Max(span.Length, _keys.Length * 2)];
        }
        var keys = _keys.AsSpan(0, span.Length);
        for (var i = 0; i < span.Length; i++)
        {
            keys[i] = span[i].Key;
        }
        keys.Sort(span);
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
