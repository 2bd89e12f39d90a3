using System.Numerics;

namespace LastBasement.Engine.Rendering;

/// <summary>
/// A run of the UI pass, <see cref="Count"/> entries from <see cref="FirstEntry"/> (indices into
/// <see cref="RenderQueue.UiEntries"/>), that the backend scissors to a rectangle in reference pixels (y down).
/// </summary>
public readonly record struct UiClip(int FirstEntry, int Count, Vector2 Position, Vector2 Size);
