using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>A slot of a skeleton instance: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;
    private ShapeAttachment? _attachment;
    private Vector4 _color;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        _skeleton = skeleton;
        Data = data;
        Bone = bone;
        _attachment = data.Attachment;
        _color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }

    /// <summary>None hides the slot.</summary>
    public ShapeAttachment? Attachment
    {
        get => _attachment;
        set
        {
            _attachment = value;
            _skeleton.SlotsOffSetup = true;
            _skeleton.SlotsMoved = true;
        }
    }

    public Vector4 Color
    {
        get => _color;
        set
        {
            _color = value;
            _skeleton.SlotsOffSetup = true;
            _skeleton.SlotsMoved = true;
        }
    }

    /// <summary>Shows the skeleton's setup attachment and colour for this slot, without counting as a change away from them.</summary>
    internal void SetToSetupPose(ShapeAttachment? attachment, Vector4 color)
    {
        _attachment = attachment;
        _color = color;
    }
}
