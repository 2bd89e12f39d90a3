/*
 * Holds the rig file's JSON as Json.NET fills it in, matching keys to properties without regard to
 * case. RigReader.Read deserializes the whole tree from RigDocument down, then checks it and
 * copies it into the runtime classes. Nothing is validated here: a reference or text left out
 * stays null and a plain number left out keeps its initial value, so the reader decides which gaps
 * are errors and which get a default.
 */
using Newtonsoft.Json;

namespace LastBasement.Engine.Animation;

// The rig file as written; RigReader validates it and builds the runtime data. Unknown keys are errors (typos).

internal sealed class RigDocument
{
    public List<BoneDocument>? Bones { get; set; }
    public List<SlotDocument>? Slots { get; set; }
    public Dictionary<string, AttachmentDocument>? Attachments { get; set; }
    /// <summary>
    /// Keyed by skin name, then by slot name.
    /// </summary>
    public Dictionary<string, Dictionary<string, SkinEntryDocument>>? Skins { get; set; }
    public Dictionary<string, AnimationDocument>? Animations { get; set; }
}

internal sealed class BoneDocument
{
    public string? Name { get; set; }
    public string? Parent { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    /// <summary>
    /// Starts at 1 because a scale left out of the file would otherwise be 0 and collapse the bone
    /// and its attachments to nothing.
    /// </summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Length { get; set; }
}

internal sealed class SlotDocument
{
    public string? Name { get; set; }
    public string? Bone { get; set; }
    /// <summary>
    /// Null leaves the slot empty in the setup pose.
    /// </summary>
    public string? Attachment { get; set; }
    public string? Color { get; set; }
    /// <summary>
    /// Sorts the slots for drawing, lowest first; slots that leave it out share 0 and keep their
    /// order in the file.
    /// </summary>
    public int Order { get; set; }
}

internal sealed class AttachmentDocument
{
    public string? Shape { get; set; }
    public float Radius { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public float Corner { get; set; }
    public float Thickness { get; set; }
    /// <summary>
    /// Each inner array must be an [x, y] pair, which RigReader.ReadPoints enforces.
    /// </summary>
    public float[][]? Points { get; set; }
    public string? Fill { get; set; }
    public string? Outline { get; set; }
    public float OutlineWidth { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
}

internal sealed class SkinEntryDocument
{
    private string? _attachment;

    // Present-but-null hides the slot, absent leaves it alone: the setter tells the two apart.
    public string? Attachment
    {
        get => _attachment;
        set
        {
            _attachment = value;
            // Json.NET calls the setter only for a key that is in the file, so even "attachment":
            // null gets here.
            SetsAttachment = true;
        }
    }

    [JsonIgnore]
    public bool SetsAttachment { get; private set; }

    /// <summary>
    /// Null keeps the colour from the default skin or the slot.
    /// </summary>
    public string? Color { get; set; }
}

internal sealed class AnimationDocument
{
    public float Duration { get; set; }
    public bool Loop { get; set; }
    public Dictionary<string, BoneTimelinesDocument>? Bones { get; set; }
    public Dictionary<string, SlotTimelinesDocument>? Slots { get; set; }
    public List<EventDocument>? Events { get; set; }
}

internal sealed class BoneTimelinesDocument
{
    public List<BoneKeyDocument>? Rotate { get; set; }
    public List<BoneKeyDocument>? Translate { get; set; }
    public List<BoneKeyDocument>? Scale { get; set; }
}

internal sealed class BoneKeyDocument
{
    public float Time { get; set; }
    public float Value { get; set; }
    /// <summary>
    /// X and Y are nullable so that a key left out can be told from a written 0, which Value cannot
    /// show.
    /// </summary>
    public float? X { get; set; }
    public float? Y { get; set; }
    public string? Ease { get; set; }
}

internal sealed class SlotTimelinesDocument
{
    public List<ColorKeyDocument>? Color { get; set; }
    public List<AttachmentKeyDocument>? Attachment { get; set; }
}

internal sealed class ColorKeyDocument
{
    public float Time { get; set; }
    public string? Color { get; set; }
    public string? Ease { get; set; }
}

internal sealed class AttachmentKeyDocument
{
    public float Time { get; set; }
    public string? Name { get; set; }
}

internal sealed class EventDocument
{
    public float Time { get; set; }
    public string? Name { get; set; }
}
