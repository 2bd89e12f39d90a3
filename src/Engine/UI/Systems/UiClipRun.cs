namespace LastBasement.Engine.UI;

/// <summary>A run of UI-pass entries (indices into <c>RenderQueue.UiEntries</c>) that must be scissored to <see cref="Clip"/>.</summary>
public readonly record struct UiClipRun(int FirstEntry, int Count, ScreenRect Clip);
