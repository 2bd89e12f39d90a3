/*
 * Answers whether a ranged unit can reach its target and fires through a damage dealer. Each shot
 * first hands the owner to the dealer, so OnGetInfo has nothing to prepare. The base collider
 * found by a reach test is kept for later tests until ChangeAI clears it.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>Ranged reach (distance within a height band; a base by its nearest edge); shots go through the dealer set on the template.</summary>
public sealed class RangeAttackComponent : Behaviour, IAttack, IOnGetInfo
{
    public DamageDealer? damageObject;
    public Collider2D? targetCollider2D;
    /// <summary>
    /// Written only by tests against a base that has a collider; after a test on a unit it still
    /// holds the earlier point.
    /// </summary>
    public Vector3 closestPoint;
    private Unit? ownedUnit;

    public Unit? OwnedUnit => ownedUnit ??= GetComponent<Unit>();

    /// <summary>
    /// A dealer already set wins; otherwise the first one in the hierarchy is stored in the public
    /// field.
    /// </summary>
    private DamageDealer? Dealer => damageObject ??= GetComponentInChildren<DamageDealer>();

    public void OnGetInfo(UnitInfo unitAttackInfo)
    {
    }

    public void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit)
    {
        // Without both a dealer and an owning unit, no shot is fired.
        if (Dealer is { } dealer && OwnedUnit is { } unit)
        {
            dealer.SetInfoDealer(unit);
            dealer.DealDamage(unitAttackInfo, targetUnit);
        }
    }

    public void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit)
    {
        if (Dealer is { } dealer && OwnedUnit is { } unit)
        {
            dealer.SetInfoDealer(unit);
            dealer.DealCriticalDamage(unitAttackInfo, targetUnit);
        }
    }

    public bool AbleToAttack(UnitInfo unit, Unit? targetUnit)
    {
        if (!targetUnit.Exists() || targetUnit.CantBeTarget)
        {
            return false;
        }
        // Both limits are strict: with range 5, a unit exactly 5 away is out of reach, and a
        // nearer one must also lie within the height band.
        return ReachTests.Ranged(Transform.Position, targetUnit, unit.battleInfo.attackRange, ref targetCollider2D, ref closestPoint);
    }

    public bool WaitToAttack(UnitInfo unit, Unit? targetUnit) => AbleToAttack(unit, targetUnit);

    /// <summary>The other side's base is measured from now on.</summary>
    public void ChangeAI() => targetCollider2D = null;
}
