using System.Numerics;
using System.Runtime.InteropServices;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>The reach geometry shared by the attack kinds; every comparison is strict.</summary>
public static class ReachTests
{
    // Reach tests run on the main thread only, so one probe serves them all.
    private static CapsuleCollider2D Probe => GameContext.Current.Singletons.GetOrNew<Buffers>().Probe;

    public static bool IsBase(Unit target) => target.SceneObject.Tag.Contains(UnitTag.Basement, StringComparison.Ordinal);

    public static bool Ellipse(Vector3 own, Vector3 target, Vector2 semiAxes)
    {
        if (semiAxes.X == 0f || semiAxes.Y == 0f)
        {
            return false;
        }
        var dx = (target.X - own.X) / semiAxes.X;
        var dy = (target.Y - own.Y) / semiAxes.Y;
        return dx * dx + dy * dy - 1f < 0f;
    }

    /// <summary>Whether a capsule at the given centre touches any collider on the target's object.</summary>
    public static bool Capsule(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle, Unit target)
    {
        var probe = Probe;
        probe.Size = size;
        probe.Direction = direction;
        probe.SetPose(center, angle, Vector2.One);
        foreach (var (component, collider) in CollectionsMarshal.AsSpan(target.Colliders.Of(target.SceneObject)))
        {
            if (!component.IsDestroyed && collider.Enabled && probe.Overlaps(collider.Collider))
            {
                return true;
            }
        }
        return false;
    }

    public static bool Distance(Vector3 own, Vector3 target, float range) =>
        Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(target.X, target.Y)) < range
        && MathF.Abs(own.Y - target.Y) < ConstantValues.RangerDifferY;

    /// <summary>Ranged reach: a unit by distance, a base by the edge of its collider, kept once found.</summary>
    public static bool Ranged(Vector3 own, Unit target, float range, ref Collider2D? keptCollider, ref Vector3 closestPoint)
    {
        if (!IsBase(target))
        {
            return Distance(own, target.Transform.Position, range);
        }
        keptCollider ??= target.GetComponentInChildren<IUnitCollider>()?.Collider;
        return keptCollider is not null && ColliderDistance(own, keptCollider, range, out closestPoint);
    }

    /// <summary>A base is reached by its nearest edge, within the height band of that edge.</summary>
    public static bool ColliderDistance(Vector3 own, Collider2D collider, float range, out Vector3 closestPoint)
    {
        var closest = collider.ClosestPoint(new Vector2(own.X, own.Y));
        closestPoint = new Vector3(closest, 0f);
        return Vector3.Distance(own, closestPoint) < range && MathF.Abs(own.Y - closestPoint.Y) < ConstantValues.RangerDifferY;
    }

    /// <summary>The probe, kept in the game's context.</summary>
    private sealed class Buffers
    {
        public readonly CapsuleCollider2D Probe = new();
    }
}
