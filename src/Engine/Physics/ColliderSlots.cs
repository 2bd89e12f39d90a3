namespace LastBasement.Engine.Physics;

/// <summary>
/// Small dense numbers for the colliders in a world, so pair state can live in arrays and pairs need hold no
/// references. A collider keeps its number through the step that reports its exits: a number released before a
/// step retires when that step's callbacks are done, and one released during them waits for the next step.
/// </summary>
internal sealed class ColliderSlots
{
    private readonly Stack<int> _free = new();
    private readonly List<int> _released = [];
    private readonly List<int> _retiring = [];
    private Collider2D?[] _holders = new Collider2D?[64];

    /// <summary>How many numbers were ever handed out: every slot is below it.</summary>
    public int Span { get; private set; }

    public Collider2D this[int slot] => _holders[slot]!;

    public void Take(Collider2D collider)
    {
        if (!_free.TryPop(out var slot))
        {
            slot = Span++;
            if (slot == _holders.Length)
            {
                Array.Resize(ref _holders, slot * 2);
            }
        }
        _holders[slot] = collider;
        collider.Slot = slot;
    }

    public void Release(Collider2D collider) => _released.Add(collider.Slot);

    /// <summary>The numbers released so far: the step now starting reports their colliders' exits.</summary>
    public void BeginStep()
    {
        _retiring.AddRange(_released);
        _released.Clear();
    }

    /// <summary>After the step's callbacks: the numbers whose exits it reported are free again.</summary>
    public void EndStep()
    {
        foreach (var slot in _retiring)
        {
            _holders[slot] = null;
            _free.Push(slot);
        }
        _retiring.Clear();
    }
}
