/*
 * Gives the edge, hit and clipping arithmetic for rectangles whose y grows downwards.
 */
using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>An axis-aligned rectangle on the reference screen, in pixels from the top-left (y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// Edges count as inside, whereas Overlaps needs a shared area: spans 0 to 10 and 10 to 20 both
    /// contain 10 but do not overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public bool Overlaps(ScreenRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public ScreenRect Intersect(ScreenRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        // Disjoint rectangles would give a negative extent; clamping to 0 makes the result report
        // IsEmpty.
        return new ScreenRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }
}
