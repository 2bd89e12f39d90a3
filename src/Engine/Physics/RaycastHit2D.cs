using System.Numerics;

namespace LastBasement.Engine.Physics;

/// <summary>What a ray struck first; <see cref="Collider"/> is null when it struck nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;
}
