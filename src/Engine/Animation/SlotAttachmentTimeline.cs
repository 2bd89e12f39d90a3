namespace LastBasement.Engine.Animation;

/// <summary>Stepped keys for a slot's attachment; before the first key the slot keeps its skin's attachment.</summary>
public sealed class SlotAttachmentTimeline
{
    internal SlotAttachmentTimeline(SlotData slot, AttachmentKey[] keys)
    {
        Slot = slot;
        KeyArray = keys;
    }

    public SlotData Slot { get; }
    public IReadOnlyList<AttachmentKey> Keys => KeyArray;

    internal AttachmentKey[] KeyArray { get; }

    internal bool TryGetAt(float time, out ShapeAttachment? attachment)
    {
        attachment = null;
        var found = false;
        foreach (var key in KeyArray)
        {
            if (key.Time > time)
            {
                break;
            }
            attachment = key.Attachment;
            found = true;
        }
        return found;
    }
}
