using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>A slot of a skeleton instance: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Attachment = data.Attachment;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }

    /// <summary>None hides the slot.</summary>
    public ShapeAttachment? Attachment { get; set; }

    public Vector4 Color { get; set; }
}
