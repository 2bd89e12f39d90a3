using System.Runtime.CompilerServices;

namespace LastBasement.Engine.Rendering;

/// <summary>A list of structs that keeps its storage between frames, so a steady frame allocates nothing.</summary>
internal sealed class CommandBuffer<T>
    where T : struct
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public Span<T> WritableItems => _items.AsSpan(0, Count);

    public ref readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ref _items[index];
        }
    }

    public int Add(in T item)
    {
        Append(out var index) = item;
        return index;
    }

    /// <summary>Makes room for one more item and returns it to be written in place.</summary>
    public ref T Append(out int index)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        index = Count++;
        return ref _items[index];
    }

    public void Clear()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(_items, 0, Count);
        }
        Count = 0;
    }
}
