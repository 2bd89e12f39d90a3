using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>
/// What a skin changes on one slot: its attachment (possibly to none, which hides the slot) and/or its colour.
/// In the rig file: <c>"head": { "attachment": "head_bandaged", "color": "#ffddddff" }</c>; <c>"attachment": null</c> hides the slot.
/// </summary>
public readonly record struct SkinEntry(bool SetsAttachment, ShapeAttachment? Attachment, Vector4? Color)
{
    public bool IsEmpty => !SetsAttachment && Color is null;

    /// <summary>This entry with every field that <paramref name="over"/> sets taken from it.</summary>
    public SkinEntry Under(SkinEntry over) => new(
        SetsAttachment || over.SetsAttachment,
        over.SetsAttachment ? over.Attachment : Attachment,
        over.Color ?? Color);
}
