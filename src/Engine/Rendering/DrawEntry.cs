namespace LastBasement.Engine.Rendering;

/// <summary>One command in drawing order: its kind and its index in the queue's list of that kind.</summary>
public readonly record struct DrawEntry(DrawKind Kind, int Index);
