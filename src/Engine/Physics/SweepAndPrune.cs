namespace LastBasement.Engine.Physics;

/// <summary>
/// Broad phase: colliders kept sorted by the left edge of their bounds. Between steps poses change
/// little, so the insertion sort that restores the order is close to one pass. A query scans only the
/// run whose left edges lie within the widest enabled collider of the query's left edge.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider2D> _sorted = [];
    private bool _stale;
    private float _widest;

    public int Count => _sorted.Count;

    public void Add(Collider2D collider)
    {
        _sorted.Add(collider);
        _stale = true;
    }

    public void Remove(Collider2D collider) => _sorted.Remove(collider);

    public void MarkStale() => _stale = true;

    /// <summary>Enabled colliders on the mask whose bounds meet <paramref name="area"/>, in no set order.</summary>
    public void Query(in Bounds area, int layerMask, List<Collider2D> found)
    {
        Refresh();
        for (var i = FirstReaching(area.Min.X); i < _sorted.Count; i++)
        {
            var collider = _sorted[i];
            var bounds = collider.WorldBounds;
            if (bounds.Min.X > area.Max.X)
            {
                break;
            }
            if (collider.Enabled && PhysicsLayers.InMask(collider.Layer, layerMask) && bounds.Intersects(area))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>
    /// Pairs of enabled colliders of different bodies, at least one a trigger and one with trigger listeners,
    /// whose bounds meet. Only listening colliders sweep, so a crowd nobody listens to costs one pass.
    /// </summary>
    public void CollectTriggerCandidates(List<(Collider2D, Collider2D)> pairs)
    {
        Refresh();
        for (var i = 0; i < _sorted.Count; i++)
        {
            var first = _sorted[i];
            if (!first.Enabled || !first.HasTriggerListeners)
            {
                continue;
            }
            var bounds = first.WorldBounds;
            for (var j = FirstReaching(bounds.Min.X); j < _sorted.Count; j++)
            {
                var second = _sorted[j];
                var other = second.WorldBounds;
                if (other.Min.X > bounds.Max.X)
                {
                    break;
                }
                // Two listeners meet twice in the sweep: the pair is taken from the one sorted first.
                if (j == i || (j < i && second.HasTriggerListeners))
                {
                    continue;
                }
                if (second.Enabled && (first.IsTrigger || second.IsTrigger) && !SameBody(first, second) && bounds.Intersects(other))
                {
                    pairs.Add((first, second));
                }
            }
        }
    }

    private static bool SameBody(Collider2D a, Collider2D b) => a.Body is not null && ReferenceEquals(a.Body, b.Body);

    private void Refresh()
    {
        if (!_stale)
        {
            return;
        }
        _widest = 0f;
        for (var i = 0; i < _sorted.Count; i++)
        {
            var collider = _sorted[i];
            if (collider.Enabled)
            {
                _widest = MathF.Max(_widest, collider.WorldBounds.Size.X);
            }
            for (var j = i; j > 0 && Before(collider, _sorted[j - 1]); j--)
            {
                _sorted[j] = _sorted[j - 1];
                _sorted[j - 1] = collider;
            }
        }
        _stale = false;
    }

    private static bool Before(Collider2D a, Collider2D b)
    {
        var left = a.WorldBounds.Min.X;
        var otherLeft = b.WorldBounds.Min.X;
        return left < otherLeft || (left == otherLeft && a.Sequence < b.Sequence);
    }

    private int FirstReaching(float left)
    {
        var threshold = left - _widest;
        int low = 0, high = _sorted.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_sorted[mid].WorldBounds.Min.X < threshold)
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
}
