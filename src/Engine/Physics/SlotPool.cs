namespace LastBasement.Engine.Physics;

/// <summary>
/// Small dense numbers for the colliders in a world, so pair state can live in arrays. A freed number waits for
/// the next step before anyone gets it again: until that step reports the old collider's exits, its pairs still
/// hold the number.
/// </summary>
internal sealed class SlotPool
{
    private readonly Stack<int> _free = new();
    private readonly List<int> _released = [];

    /// <summary>How many numbers were ever handed out: every slot is below it.</summary>
    public int Span { get; private set; }

    public int Take() => _free.TryPop(out var slot) ? slot : Span++;

    public void Release(int slot) => _released.Add(slot);

    /// <summary>Makes the numbers released so far available again; called once their exits are known.</summary>
    public void Settle()
    {
        foreach (var slot in _released)
        {
            _free.Push(slot);
        }
        _released.Clear();
    }
}
