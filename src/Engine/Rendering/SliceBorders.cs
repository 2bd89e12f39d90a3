namespace LastBasement.Engine.Rendering;

/// <summary>The fixed edges of a nine-slice sprite in texture pixels; the middle stretches.</summary>
public readonly record struct SliceBorders(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    public static SliceBorders All(int border) => new(border, border, border, border);
}
