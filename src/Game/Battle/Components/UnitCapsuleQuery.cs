using System.Numerics;
using System.Runtime.InteropServices;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The enabled colliders of registered units of the given tags that a capsule touches, in tag then registry order,
/// each with its shape as posed for the test; only the lists of those tags are walked, so a searcher never tests
/// units it could not take. A shape inside the capsule's core band needs no exact test. Reuses its lists.
/// </summary>
public sealed class UnitCapsuleQuery
{
    private readonly List<(Unit Unit, IUnitCollider Collider, Collider2D Shape)> _hits = [];
    private readonly CapsuleCollider2D _probe = new();

    public List<(Unit Unit, IUnitCollider Collider, Collider2D Shape)> Query(Vector2 center, Vector2 size, CapsuleDirection2D direction, float angle, List<string>? tags)
    {
        _hits.Clear();
        if (tags is null || !SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            return _hits;
        }
        _probe.Size = size;
        _probe.Direction = direction;
        _probe.SetPose(center, angle, Vector2.One);
        var band = new CapsuleCoreBand(center, size, direction, angle);
        foreach (var tag in tags)
        {
            if (!director.UnitInGameDiction.TryGetValue(tag, out var units))
            {
                continue;
            }
            foreach (var unit in units)
            {
                if (!unit.Exists())
                {
                    continue;
                }
                foreach (var (component, collider) in CollectionsMarshal.AsSpan(unit.Colliders.Of(unit.SceneObject)))
                {
                    if (component.IsDestroyed || !collider.Enabled)
                    {
                        continue;
                    }
                    var shape = collider.Collider;
                    if (band.Holds(shape.WorldBounds) || _probe.Overlaps(shape))
                    {
                        _hits.Add((unit, collider, shape));
                    }
                }
            }
        }
        return _hits;
    }
}
