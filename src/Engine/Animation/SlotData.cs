using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>
/// A slot: a place on a bone that shows one attachment at a time. In the rig file:
/// <c>{ "name": "head", "bone": "head", "attachment": "head_round", "color": "#ffffffff", "order": 0 }</c>.
/// Slots are drawn by ascending <c>order</c> (default 0), ties in the order they are listed; <see cref="Index"/> is that draw position.
/// A missing <c>attachment</c> leaves the slot empty until a skin or an animation fills it.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, ShapeAttachment? attachment, Vector4 color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Attachment = attachment;
        Color = color;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public ShapeAttachment? Attachment { get; }

    /// <summary>RGBA, each 0..1; multiplies the attachment's colours.</summary>
    public Vector4 Color { get; }
}
