/*
 * Holds the box as two corners stored as given, so min must not exceed max on either axis, or
 * Contains fails for every point.
 */
using System.Numerics;

namespace LastBasement.Engine.Physics;

/// <summary>An axis-aligned box in world space, both edges included.</summary>
public readonly struct Bounds
{
    public Bounds(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Touching edges count: x ranges 0 to 1 and 1 to 2 meet.
    /// </summary>
    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
