using System.Numerics;
using LastBasement.Engine.Physics;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The box a capsule that is not turned sweeps along its spine, pulled in from the rim by a margin far above float
/// rounding. A shape whose bounds lie inside it has a point beside the spine and nearer to it than the capsule's
/// radius, so the capsule's exact overlap test would say yes: the test can be skipped for it. A turned capsule
/// or one without a spine holds nothing.
/// </summary>
internal readonly struct CapsuleCoreBand
{
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public CapsuleCoreBand(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle)
    {
        var vertical = direction == CapsuleDirection2D.Vertical;
        var radius = (vertical ? MathF.Abs(size.X) : MathF.Abs(size.Y)) * 0.5f;
        var halfSpine = MathF.Max(0f, (vertical ? MathF.Abs(size.Y) : MathF.Abs(size.X)) * 0.5f - radius);
        var margin = (radius + halfSpine + MathF.Abs(center.X) + MathF.Abs(center.Y)) / 4096f;
        var half = vertical ? new Vector2(radius - margin, halfSpine - margin) : new Vector2(halfSpine - margin, radius - margin);
        var usable = angle == 0f && half.X > 0f && half.Y > 0f && float.IsFinite(margin);
        _min = usable ? center - half : Vector2.Zero;
        _max = usable ? center + half : -Vector2.One;
    }

    public bool Holds(in Bounds bounds) =>
        bounds.Min.X >= _min.X && bounds.Max.X <= _max.X && bounds.Min.Y >= _min.Y && bounds.Max.Y <= _max.Y;
}
