using System.Numerics;

namespace LastBasement.Engine.Physics.Components;

public sealed class PolygonCollider : ColliderComponent<PolygonCollider2D>
{
    public ReadOnlySpan<Vector2> Points => Shape.Points;

    /// <summary>The outline in the object's local units.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points) => Shape.SetPoints(points);
}
