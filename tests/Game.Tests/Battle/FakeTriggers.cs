using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Tests.Battle;

/// <summary>
/// A trigger stand-in for the collider components: every physics step, each enabled dealer hitbox reports
/// the enabled colliders of other objects it newly overlaps (also those already inside when it opens).
/// </summary>
internal sealed class FakeTriggers : Behaviour
{
    private readonly HashSet<(FakeCollider, FakeCollider)> _inside = [];

    protected override void FixedUpdate()
    {
        var colliders = FakeCollider.Live.Where(c => c.Exists() && c.SceneObject.ActiveInHierarchy).ToList();
        foreach (var hitbox in colliders)
        {
            if (hitbox.GetComponent<DamageDealer>() is null)
            {
                continue;
            }
            foreach (var other in colliders)
            {
                var pair = (hitbox, other);
                var overlapping = hitbox.Enabled && other.Enabled && other.GetComponent<DamageDealer>() is null
                    && !other.Transform.IsChildOf(hitbox.Transform) && !hitbox.Transform.IsChildOf(other.Transform)
                    && hitbox.Collider.Overlaps(other.Collider);
                if (!overlapping)
                {
                    _inside.Remove(pair);
                }
                else if (_inside.Add(pair))
                {
                    hitbox.SceneObject.RaiseTriggerEnter(other);
                }
            }
        }
    }
}
