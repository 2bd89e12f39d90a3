namespace LastBasement.Engine.Physics;

/// <summary>
/// Broad phase: colliders kept sorted by the left edge of their bounds. Between steps poses change
/// little, so the insertion sort that restores the order is close to one pass. A query scans only the
/// run whose left edges lie within the widest enabled collider of the query's left edge.
/// Each collider's bounds and trigger flags are copied into one array as the order is restored, so a sweep
/// reads them side by side instead of through each collider and its shape.
/// </summary>
internal sealed class SweepAndPrune
{
    private Entry[] _entries = new Entry[16];
    private bool _stale;
    private float _widest;

    public int Count { get; private set; }

    public void Add(Collider2D collider)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
        }
        _entries[Count++] = new Entry { Collider = collider };
        _stale = true;
    }

    public void Remove(Collider2D collider)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_entries[i].Collider == collider)
            {
                Array.Copy(_entries, i + 1, _entries, i, Count - i - 1);
                _entries[--Count] = default;
                return;
            }
        }
    }

    public void MarkStale() => _stale = true;

    /// <summary>Enabled colliders on the mask whose bounds meet <paramref name="area"/>, in no set order.</summary>
    public void Query(in Bounds area, int layerMask, List<Collider2D> found)
    {
        if (_stale)
        {
            Refresh();
        }
        for (var i = FirstReaching(area.Min.X); i < Count; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (entry.Bounds.Min.X > area.Max.X)
            {
                break;
            }
            var collider = entry.Collider;
            if (collider.Enabled && PhysicsLayers.InMask(collider.Layer, layerMask) && entry.Bounds.Intersects(area))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>
    /// Pairs of enabled colliders of different bodies, at least one a trigger and one with trigger listeners,
    /// whose shapes touch. Only listening colliders sweep, so a crowd nobody listens to costs one pass.
    /// Two boxes turned by quarter turns touch exactly when their bounds do, so they take no further test.
    /// </summary>
    public void CollectTouchingTriggerPairs(List<TriggerPair> pairs)
    {
        // Trigger flags, bodies and listeners change without marking the order stale: read them all afresh.
        Refresh();
        for (var i = 0; i < Count; i++)
        {
            ref readonly var first = ref _entries[i];
            if (!first.Enabled || !first.Listens)
            {
                continue;
            }
            for (var j = FirstReaching(first.Bounds.Min.X); j < Count; j++)
            {
                ref readonly var second = ref _entries[j];
                if (second.Bounds.Min.X > first.Bounds.Max.X)
                {
                    break;
                }
                // Two listeners meet twice in the sweep: the pair is taken from the one sorted first.
                if (j == i || (j < i && second.Listens))
                {
                    continue;
                }
                if (second.Enabled && (first.IsTrigger || second.IsTrigger) && !SameBody(first, second)
                    && first.Bounds.Intersects(second.Bounds)
                    && ((first.AxisBox && second.AxisBox) || first.Collider.Overlaps(second.Collider)))
                {
                    pairs.Add(TriggerPair.Of(first.Sequence, first.Slot, second.Sequence, second.Slot));
                }
            }
        }
    }

    private static bool SameBody(in Entry a, in Entry b) => a.Body is not null && ReferenceEquals(a.Body, b.Body);

    private void Refresh()
    {
        _widest = 0f;
        for (var i = 0; i < Count; i++)
        {
            var collider = _entries[i].Collider;
            var shape = collider.Shape;
            var entry = new Entry
            {
                Collider = collider,
                Bounds = shape.Bounds,
                Body = collider.Body,
                Sequence = collider.Sequence,
                Slot = collider.Slot,
                Enabled = collider.Enabled,
                Listens = collider.HasTriggerListeners,
                IsTrigger = collider.IsTrigger,
                AxisBox = shape.IsAxisBox,
            };
            if (entry.Enabled)
            {
                _widest = MathF.Max(_widest, entry.Bounds.Size.X);
            }
            var j = i;
            for (; j > 0 && Before(entry, _entries[j - 1]); j--)
            {
                _entries[j] = _entries[j - 1];
            }
            _entries[j] = entry;
        }
        _stale = false;
    }

    private static bool Before(in Entry a, in Entry b) =>
        a.Bounds.Min.X < b.Bounds.Min.X || (a.Bounds.Min.X == b.Bounds.Min.X && a.Sequence < b.Sequence);

    private int FirstReaching(float left)
    {
        var threshold = left - _widest;
        int low = 0, high = Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_entries[mid].Bounds.Min.X < threshold)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }

    private struct Entry
    {
        public Collider2D Collider;
        public Bounds Bounds;
        public object? Body;
        public int Sequence;
        public int Slot;
        public bool Enabled;
        public bool Listens;
        public bool IsTrigger;
        public bool AxisBox;
    }
}
