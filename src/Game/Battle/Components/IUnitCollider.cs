using LastBasement.Engine.Physics;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The collider component on a unit's object, as the battle needs it: switched off at death, and its
/// physics shape for reach tests and queries. The engine's collider components satisfy it.
/// </summary>
public interface IUnitCollider
{
    bool Enabled { get; set; }

    Collider2D Collider { get; }
}
