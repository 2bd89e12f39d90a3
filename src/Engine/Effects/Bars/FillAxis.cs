namespace LastBasement.Engine.Effects.Bars;

/// <summary>Which way a bar fills: from the left, or from the bottom.</summary>
public enum FillAxis
{
    Horizontal,
    Vertical,
}
