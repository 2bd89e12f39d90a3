using System.Runtime.CompilerServices;

namespace LastBasement.Engine.Framework;

/// <summary>
/// One root's values kept by type, one per type: a read is an array index, since every type gets its slot
/// number once per process (the same in every store).
/// </summary>
public sealed class TypedStore
{
    private object?[] _slots = new object?[64];

    public T? Get<T>() where T : class
    {
        var index = TypeSlot<T>.Index;
        return index < _slots.Length ? Unsafe.As<T>(_slots[index]) : null;
    }

    public void Set<T>(T? value) where T : class
    {
        var index = TypeSlot<T>.Index;
        if (index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }
        _slots[index] = value;
    }

    /// <summary>The stored value, or a new one made with the type's parameterless constructor and stored.</summary>
    public T GetOrNew<T>() where T : class, new()
    {
        if (Get<T>() is { } stored)
        {
            return stored;
        }
        var created = new T();
        Set(created);
        return created;
    }
}
