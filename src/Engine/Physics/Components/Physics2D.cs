using System.Numerics;
using LastBasement.Engine.Systems;

namespace LastBasement.Engine.Physics.Components;

/// <summary>
/// Queries over the current engine's physics world. Results are the collider components hit (colliders added
/// to the world by hand are skipped), filled into the caller's list in the order they were added to the world;
/// triggers are included and disabled colliders excluded. Each returns the count.
/// </summary>
public static class Physics2D
{
    private static List<Collider2D> Scratch => EngineContext.Current.Subsystems.GetOrNew<Buffers>().Scratch;

    public static PhysicsWorld2D World => EngineServices.Current.Physics;

    public static int OverlapCapsuleAll(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angleDegrees,
        List<ColliderComponent> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        World.OverlapCapsuleAll(center, size, direction, angleDegrees, Scratch, layerMask);
        return Collect(results);
    }

    public static int OverlapCircleAll(Vector2 center, float radius, List<ColliderComponent> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        World.OverlapCircleAll(center, radius, Scratch, layerMask);
        return Collect(results);
    }

    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, List<ColliderComponent> results,
        int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        World.OverlapBoxAll(center, size, angleDegrees, Scratch, layerMask);
        return Collect(results);
    }

    public static int OverlapPointAll(Vector2 point, List<ColliderComponent> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        World.OverlapPointAll(point, Scratch, layerMask);
        return Collect(results);
    }

    public static ColliderComponent? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.DefaultQueryMask) =>
        ColliderComponent.Of(World.OverlapPoint(point, layerMask));

    /// <summary>The first collider along the ray; <see cref="RaycastHit2D.Collider"/>'s owner is its component.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultQueryMask) => World.Raycast(origin, direction, distance, layerMask);

    private static int Collect(List<ColliderComponent> results)
    {
        results.Clear();
        foreach (var collider in Scratch)
        {
            if (ColliderComponent.Of(collider) is { } component)
            {
                results.Add(component);
            }
        }
        Scratch.Clear();
        return results.Count;
    }

    /// <summary>The query buffer, kept in the engine's context.</summary>
    private sealed class Buffers
    {
        public readonly List<Collider2D> Scratch = [];
    }
}
