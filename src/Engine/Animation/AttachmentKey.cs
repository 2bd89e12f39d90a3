namespace LastBasement.Engine.Animation;

/// <summary>From <see cref="Time"/> on, the slot shows <see cref="Attachment"/> (none hides it).</summary>
public readonly record struct AttachmentKey(float Time, ShapeAttachment? Attachment);
