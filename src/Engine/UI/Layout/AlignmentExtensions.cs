using System.Numerics;

namespace LastBasement.Engine.UI;

public static class AlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this Alignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom (screen order).</summary>
    public static float Vertical(this Alignment alignment) => (int)alignment / 3 * 0.5f;

    /// <summary>The matching anchor point of a rectangle, with y up as anchors count it.</summary>
    public static Vector2 AnchorPoint(this Alignment alignment) => new(alignment.Horizontal(), 1f - alignment.Vertical());
}
