/*
 * Forwards the radius to the physics circle, which rebuilds lazily after a change.
 */
namespace LastBasement.Engine.Physics.Components;

public sealed class CircleCollider : ColliderComponent<CircleCollider2D>
{
    public float Radius
    {
        get => Shape.Radius;
        set => Shape.Radius = value;
    }
}
