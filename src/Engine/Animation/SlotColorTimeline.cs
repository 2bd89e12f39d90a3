namespace LastBasement.Engine.Animation;

/// <summary>Keys for a slot's colour; the keyed colour replaces the slot's own while the animation plays.</summary>
public sealed class SlotColorTimeline
{
    internal SlotColorTimeline(SlotData slot, Keyframe[] keys)
    {
        Slot = slot;
        KeyArray = keys;
    }

    public SlotData Slot { get; }
    public IReadOnlyList<Keyframe> Keys => KeyArray;

    internal Keyframe[] KeyArray { get; }
}
