namespace LastBasement.Engine.Physics;

/// <summary>
/// Two touching colliders, the earlier-added first; the key orders pairs by (first, second). The slots are the
/// colliders' at the time, which outlive a removal until the pair's exit is reported.
/// </summary>
internal readonly record struct TriggerPair(long Key, Collider2D First, Collider2D Second, int FirstSlot, int SecondSlot)
{
    public static TriggerPair Of(Collider2D a, Collider2D b)
    {
        var (first, second) = a.Sequence < b.Sequence ? (a, b) : (b, a);
        return new TriggerPair(((long)first.Sequence << 32) | (uint)second.Sequence, first, second, first.Slot, second.Slot);
    }

}
