namespace LastBasement.Engine.Systems;

/// <summary>
/// The components a system visits each frame, in registration order. A removal leaves a hole found through the
/// index of each entry, with no search; the holes are compacted before the next visit or sort, so no entry is
/// skipped and a crowd that loses many members in one frame shifts the list once. A steady frame allocates nothing.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _iterating;
    private bool _hasHoles;

    public int Count => _index.Count;

    public bool Contains(T item) => _index.ContainsKey(item);

    public void Add(T item)
    {
        if (_index.TryAdd(item, _items.Count))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (_index.Remove(item, out var index))
        {
            _items[index] = null;
            _hasHoles = true;
        }
    }

    /// <summary>
    /// Visits every entry, in order, that is still registered when its turn comes; entries added meanwhile are
    /// visited in the same pass. Pass a static lambda and its state to keep the frame allocation-free.
    /// </summary>
    public void ForEach<TState>(TState state, Action<T, TState> visit)
    {
        Compact();
        _iterating++;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                if (_items[i] is { } item)
                {
                    visit(item, state);
                }
            }
        }
        finally
        {
            _iterating--;
            Compact();
        }
    }

    /// <summary>A stable insertion sort: nearly free when the order barely changed since the last frame.</summary>
    public void Sort(IComparer<T> comparer)
    {
        Compact();
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i]!;
            var j = i - 1;
            if (comparer.Compare(_items[j]!, item) <= 0)
            {
                continue;
            }
            for (; j >= 0 && comparer.Compare(_items[j]!, item) > 0; j--)
            {
                Place(j + 1, _items[j]!);
            }
            Place(j + 1, item);
        }
    }

    private void Compact()
    {
        if (!_hasHoles || _iterating > 0)
        {
            return;
        }
        _hasHoles = false;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item)
            {
                continue;
            }
            if (kept != i)
            {
                Place(kept, item);
            }
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    private void Place(int index, T item)
    {
        _items[index] = item;
        _index[item] = index;
    }
}
