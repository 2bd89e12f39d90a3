using System.Numerics;
using System.Runtime.InteropServices;
using LastBasement.Engine.Physics.Shapes;

namespace LastBasement.Engine.Physics;

/// <summary>
/// The colliders of one scene, their trigger callbacks and the queries over them. Main thread only.
/// Queries see every enabled collider on the mask, triggers included, at the pose its owner set last;
/// results come in the order the colliders were added (a collider added again goes last).
/// Queries fill a list the caller keeps, so steady use allocates nothing.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly TriggerTracker _triggers = new();
    private readonly ShapeGeometry _probe = new();
    private readonly List<Collider2D> _candidates = [];
    private int _nextSequence;

    public int Count => BroadPhase.Count;

    internal SweepAndPrune BroadPhase { get; } = new();

    /// <summary>Adds a collider; pairs it already touches enter at the next step.</summary>
    public void Add(Collider2D collider)
    {
        if (collider.World == this)
        {
            return;
        }
        if (collider.World is not null)
        {
            throw new InvalidOperationException("The collider already belongs to another world.");
        }
        collider.World = this;
        collider.Sequence = _nextSequence++;
        _triggers.Track(collider);
        BroadPhase.Add(collider);
    }

    /// <summary>Removes a collider; its pairs exit at the next step, on both sides.</summary>
    public bool Remove(Collider2D collider)
    {
        if (collider.World != this)
        {
            return false;
        }
        BroadPhase.Remove(collider);
        _triggers.Untrack(collider);
        collider.World = null;
        return true;
    }

    /// <summary>
    /// One physics step, run after every owner has set its pose: reports the exits, then the enters,
    /// each in the order of the pairs' (earlier, later) addition; in a pair the earlier-added hears first.
    /// </summary>
    public void Step()
    {
        if (_triggers.Dispatching)
        {
            throw new InvalidOperationException("A step cannot run from inside a trigger callback.");
        }
        _triggers.Step(BroadPhase);
    }

    public int OverlapCapsuleAll(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angleDegrees,
        List<Collider2D> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        _probe.SetCapsule(center, size, direction, angleDegrees);
        return Overlap(results, layerMask);
    }

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        _probe.SetCircle(center, MathF.Abs(radius));
        return Overlap(results, layerMask);
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, List<Collider2D> results,
        int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        _probe.SetBox(center, size, angleDegrees);
        return Overlap(results, layerMask);
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        _probe.SetCircle(point, 0f);
        return Overlap(results, layerMask);
    }

    /// <summary>The earliest-added collider holding the point, edges included.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        _probe.SetCircle(point, 0f);
        Collider2D? first = null;
        foreach (var collider in Gather(layerMask))
        {
            if ((first is null || collider.Sequence < first.Sequence) && collider.Shape.Overlaps(_probe))
            {
                first = collider;
            }
        }
        return first;
    }

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="distance"/> (ties to the earlier-added).
    /// A ray starting inside a collider hits it at distance 0 with the normal against the ray; a ray of
    /// zero direction is the point query at its origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultQueryMask)
    {
        if (direction == Vector2.Zero)
        {
            var under = OverlapPoint(origin, layerMask);
            return new RaycastHit2D(under, origin, Vector2.Zero, 0f);
        }
        if (!(distance >= 0f))
        {
            return default;
        }
        var unit = Vector2.Normalize(direction);
        var best = default(RaycastHit2D);
        foreach (var collider in Gather(RayBounds(origin, unit, distance), layerMask))
        {
            if (!collider.Shape.Raycast(origin, unit, distance, out var at, out var normal))
            {
                continue;
            }
            if (best.Collider is null || at < best.Distance || (at == best.Distance && collider.Sequence < best.Collider.Sequence))
            {
                best = new RaycastHit2D(collider, origin + unit * at, normal, at);
            }
        }
        return best;
    }

    public RaycastHit2D RaycastPoint(Vector2 origin, int layerMask = PhysicsLayers.DefaultQueryMask) =>
        Raycast(origin, Vector2.Zero, 0f, layerMask);

    private int Overlap(List<Collider2D> results, int layerMask)
    {
        results.Clear();
        foreach (var collider in Gather(layerMask))
        {
            if (collider.Shape.Overlaps(_probe))
            {
                results.Add(collider);
            }
        }
        CollectionsMarshal.AsSpan(results).Sort(InsertionOrder.Compare);
        return results.Count;
    }

    private List<Collider2D> Gather(int layerMask) => Gather(_probe.Bounds, layerMask);

    private List<Collider2D> Gather(in Bounds area, int layerMask)
    {
        _candidates.Clear();
        BroadPhase.Query(area, layerMask, _candidates);
        return _candidates;
    }

    private static Bounds RayBounds(Vector2 origin, Vector2 unit, float distance)
    {
        var end = new Vector2(
            unit.X == 0f ? origin.X : origin.X + unit.X * distance,
            unit.Y == 0f ? origin.Y : origin.Y + unit.Y * distance);
        return new Bounds(Vector2.Min(origin, end), Vector2.Max(origin, end));
    }
}
