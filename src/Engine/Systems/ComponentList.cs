namespace LastBasement.Engine.Systems;

/// <summary>
/// The components a system visits each frame, in registration order. Removals made while the system
/// iterates leave a hole that is compacted afterwards, so no entry is skipped; a steady frame allocates nothing.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private int _iterating;
    private bool _hasHoles;

    public int Count => _items.Count;

    public bool Contains(T item) => _members.Contains(item);

    public void Add(T item)
    {
        if (_members.Add(item))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (!_members.Remove(item))
        {
            return;
        }
        var index = _items.IndexOf(item);
        if (_iterating > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    /// <summary>
    /// Visits every entry, in order, that is still registered when its turn comes; entries added meanwhile are
    /// visited in the same pass. Pass a static lambda and its state to keep the frame allocation-free.
    /// </summary>
    public void ForEach<TState>(TState state, Action<T, TState> visit)
    {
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
            if (--_iterating == 0 && _hasHoles)
            {
                _hasHoles = false;
                _items.RemoveAll(static item => item is null);
            }
        }
    }

    /// <summary>A stable insertion sort: nearly free when the order barely changed since the last frame.</summary>
    public void Sort(IComparer<T> comparer)
    {
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i]!;
            var j = i - 1;
            while (j >= 0 && comparer.Compare(_items[j]!, item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }
}
