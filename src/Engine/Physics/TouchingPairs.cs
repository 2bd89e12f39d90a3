namespace LastBasement.Engine.Physics;

/// <summary>
/// The pairs touching at the previous step and at this one, with two bit grids indexed by the pairs' slots:
/// telling whether a pair touched before is one bit test, with no hashing. Between steps the current grid is all
/// clear: settling clears exactly the bits the previous step had set.
/// </summary>
internal sealed class TouchingPairs
{
    private ulong[] _previous = [];
    private ulong[] _current = [];
    private List<TriggerPair> _before = [];
    private List<TriggerPair> _now = [];
    private int _side;

    /// <summary>The pairs touching in this step, each once, filled by the broad phase before settling.</summary>
    public List<TriggerPair> Now => _now;

    /// <summary>Widens the grids to hold slots below <paramref name="slots"/>; only between steps.</summary>
    public void Reserve(int slots)
    {
        if (slots <= _side)
        {
            return;
        }
        _side = Math.Max(slots, Math.Max(64, _side * 2));
        var words = ((long)_side * _side + 63) >> 6;
        _previous = new ulong[words];
        _current = new ulong[words];
        foreach (var pair in _before)
        {
            var bit = Bit(pair);
            _previous[bit >> 6] |= 1UL << (int)bit;
        }
    }

    /// <summary>
    /// Adds this step's pairs that did not touch at the previous one to <paramref name="entered"/>, and the previous
    /// step's that no longer touch to <paramref name="gone"/>; then this step becomes the previous one.
    /// </summary>
    public void Settle(List<TriggerPair> entered, List<TriggerPair> gone)
    {
        foreach (var pair in _now)
        {
            var bit = Bit(pair);
            var mask = 1UL << (int)bit;
            _current[bit >> 6] |= mask;
            if ((_previous[bit >> 6] & mask) == 0)
            {
                entered.Add(pair);
            }
        }
        foreach (var pair in _before)
        {
            var bit = Bit(pair);
            var mask = 1UL << (int)bit;
            if ((_current[bit >> 6] & mask) == 0)
            {
                gone.Add(pair);
            }
            _previous[bit >> 6] &= ~mask;
        }
        _before.Clear();
        (_before, _now) = (_now, _before);
        (_previous, _current) = (_current, _previous);
    }

    // Shifting a ulong uses the count's low six bits: the bit within its word.
    private long Bit(in TriggerPair pair) => (long)pair.FirstSlot * _side + pair.SecondSlot;
}
