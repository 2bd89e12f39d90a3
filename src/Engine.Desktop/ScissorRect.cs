/*
 * Whole-pixel rectangles for Raylib's scissor, rounded outwards from fractional corners and cut
 * against one another.
 */
using System.Numerics;

namespace LastBasement.Engine.Desktop;

/// <summary>A scissor rectangle in whole window pixels, from the top-left.</summary>
internal readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest whole-pixel rectangle covering the window-pixel corners.</summary>
    public static ScissorRect Covering(Vector2 min, Vector2 max)
    {
        // The size comes from the rounded corners, not from the rounded difference: 10.4 to 20.2
        // becomes x 10 and width 11, so partly covered pixels stay inside.
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        return new ScissorRect(x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }

    public ScissorRect Intersect(ScissorRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        // Rectangles that do not meet would give negative sizes; clamped to 0, they report
        // IsEmpty.
        return new ScissorRect(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
