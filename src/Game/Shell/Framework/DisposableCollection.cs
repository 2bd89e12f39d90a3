using System.Collections;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// A presenter's disposables, disposed in the order they were added. Every entry is disposed even when
/// one fails (the failures are thrown together afterwards), and an entry added after the collection was
/// disposed, by an async continuation that outlived its screen, is disposed at once instead of leaking.
/// </summary>
public sealed class DisposableCollection : ICollection<IDisposable>
{
    private readonly List<IDisposable> _items = new();

    public bool IsDisposed { get; private set; }

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (IsDisposed)
        {
            item.Dispose();
            return;
        }
        _items.Add(item);
    }

    /// <summary>Disposes every entry in order; throws an AggregateException of the failures, if any.</summary>
    public void DisposeAll()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        List<Exception>? failures = null;
        foreach (var item in _items)
        {
            try
            {
                item.Dispose();
            }
            catch (Exception ex)
            {
                (failures ??= new List<Exception>()).Add(ex);
            }
        }
        if (failures is not null)
        {
            throw new AggregateException(failures);
        }
    }

    public void Clear() => _items.Clear();

    public bool Contains(IDisposable item) => _items.Contains(item);

    public void CopyTo(IDisposable[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public bool Remove(IDisposable item) => _items.Remove(item);

    public IEnumerator<IDisposable> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
