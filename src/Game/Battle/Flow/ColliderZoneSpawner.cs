using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A spawn area over a polygon: points drawn in its bounds until one lies inside.</summary>
public sealed class ColliderZoneSpawner : Behaviour, ISpawnerHelper
{
    // A polygon without area would never yield a point; give up after this many draws.
    public const int MaxDraws = 10_000;

    public PolygonCollider2D? polygonCollider;

    public static Vector3 RandomPointInBounds(Bounds bounds, float scale) => new(
        Rng.Range(bounds.Min.X * scale, bounds.Max.X * scale),
        Rng.Range(bounds.Min.Y * scale, bounds.Max.Y * scale),
        0f);

    public Vector3 SpawnPosition()
    {
        polygonCollider ??= GetComponent<IUnitCollider>()?.Collider as PolygonCollider2D;
        if (polygonCollider is null)
        {
            Log.Error("Please assign PolygonCollider2D component.");
            return Transform.Position;
        }
        for (var i = 0; i < MaxDraws; i++)
        {
            var point = RandomPointInBounds(polygonCollider.WorldBounds, 1f);
            var flat = new Vector2(point.X, point.Y);
            if (polygonCollider.ClosestPoint(flat) == flat)
            {
                return point;
            }
        }
        Log.Error("The spawn polygon {0} encloses no area", SceneObject.Name);
        return Transform.Position;
    }
}
