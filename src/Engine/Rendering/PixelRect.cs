namespace LastBasement.Engine.Rendering;

/// <summary>A rectangle of texture pixels, from the top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
