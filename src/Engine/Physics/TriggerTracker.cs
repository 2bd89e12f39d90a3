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
    // The touching pairs by key with the step that last saw them touch: a blast over a crowd touches thousands
    // of pairs for several steps, and each costs one lookup a step this way.
    private readonly Dictionary<long, (TriggerPair Pair, int Seen)> _touching = new(PairKeys.Instance);
    private int _step;

    public bool Dispatching { get; private set; }

    public void Step(SweepAndPrune broadPhase)
    {
        _step++;
        _exits.Clear();
        _enters.Clear();
        FindTouchingPairs(broadPhase);
        foreach (var (_, entry) in _touching)
        {
            if (entry.Seen != _step)
            {
                _exits.Add(entry.Pair);
            }
        }
        foreach (var pair in _exits)
        {
            _touching.Remove(pair.Key);
        }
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
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, pair.Key, out var touched);
            if (!touched)
            {
                _enters.Add(pair);
            }
            entry = (pair, _step);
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

    // A key packs two small addition numbers, which the default long hash (high half xor low half) folds onto a few
    // hundred buckets in a crowd; a multiplicative mix spreads them.
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();

        public bool Equals(long x, long y) => x == y;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }
}
