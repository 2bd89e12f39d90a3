namespace LastBasement.Engine.Physics;

/// <summary>
/// Two touching colliders by slot, the earlier-added first; the key orders pairs by (first, second) addition.
/// Plain numbers only, so lists of pairs clear and sort without reference handling.
/// </summary>
internal readonly record struct TriggerPair(long Key, int FirstSlot, int SecondSlot) : IComparable<TriggerPair>
{
    public static TriggerPair Of(int aSequence, int aSlot, int bSequence, int bSlot) => aSequence < bSequence
        ? new TriggerPair(((long)aSequence << 32) | (uint)bSequence, aSlot, bSlot)
        : new TriggerPair(((long)bSequence << 32) | (uint)aSequence, bSlot, aSlot);

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
