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
    private Dictionary<long, TriggerPair> _previous = [];
    private Dictionary<long, TriggerPair> _current = [];

    public bool Dispatching { get; private set; }

    public void Step(SweepAndPrune broadPhase)
    {
        FindTouchingPairs(broadPhase);
        _exits.Clear();
        _enters.Clear();
        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key))
            {
                _exits.Add(pair);
            }
        }
        foreach (var (key, pair) in _current)
        {
            if (!_previous.ContainsKey(key))
            {
                _enters.Add(pair);
            }
        }
        (_previous, _current) = (_current, _previous);
        CollectionsMarshal.AsSpan(_exits).Sort(TriggerPair.ByKey);
        CollectionsMarshal.AsSpan(_enters).Sort(TriggerPair.ByKey);
        Dispatch();
    }

    private void FindTouchingPairs(SweepAndPrune broadPhase)
    {
        _candidates.Clear();
        broadPhase.CollectTriggerCandidates(_candidates);
        _current.Clear();
        foreach (var (a, b) in _candidates)
        {
            if (a.Overlaps(b))
            {
                var pair = TriggerPair.Of(a, b);
                _current[pair.Key] = pair;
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
