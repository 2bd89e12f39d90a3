/*
 * Answers whether a melee unit can reach its target and passes its blows to a damage dealer.
 * OnGetInfo must run before the first blow, since it alone gives the dealer its owner here. The
 * owner and dealer are looked up on first use and then kept.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>Melee reach (an ellipse around the unit, a capsule against bases); blows go through the first dealer in the unit's hierarchy.</summary>
public sealed class MeleeAttackComponent : Behaviour, IAttack, IOnGetInfo
{
    public CapsuleDirection2D direction2D = CapsuleDirection2D.Horizontal;
    public Vector3 fixedPosVector = new(0f, 0.8f, 0f);
    /// <summary>
    /// The ellipse reads these as semi-axes, the capsule as its full size. A level target 1.4 away
    /// gives 1 - 1 = 0, which is not below 0, so it is just out of reach.
    /// </summary>
    public Vector2 sizeVector = new(1.4f, 0.8f);
    public float angel;
    private Unit? ownedUnit;
    private DamageDealer? damageDealerCom;

    public Unit? OwnedUnit => ownedUnit ??= GetComponent<Unit>();

    /// <summary>
    /// A lookup that finds nothing is repeated at the next use; until a dealer turns up, blows do
    /// nothing.
    /// </summary>
    public DamageDealer? DamageDealerCom => damageDealerCom ??= GetComponentInChildren<DamageDealer>();

    public void OnGetInfo(UnitInfo unitAttackInfo)
    {
        if (DamageDealerCom is { } dealer && OwnedUnit is { } unit)
        {
            dealer.SetInfoDealer(unit);
        }
    }

    public void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit) => DamageDealerCom?.DealDamage(unitAttackInfo, targetUnit);

    public void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit) => DamageDealerCom?.DealCriticalDamage(unitAttackInfo, targetUnit);

    public bool AbleToAttack(UnitInfo unit, Unit? targetUnit)
    {
        if (!targetUnit.Exists() || targetUnit.CantBeTarget)
        {
            return false;
        }
        var own = Transform.Position;
        // A base is tested by its colliders because its position may lie far from its edge; other
        // units are tested by position alone.
        return ReachTests.IsBase(targetUnit)
            ? ReachTests.Capsule(new Vector2(own.X + fixedPosVector.X, own.Y + fixedPosVector.Y), sizeVector, direction2D, angel, targetUnit)
            : ReachTests.Ellipse(own, targetUnit.Transform.Position, sizeVector);
    }

    public bool WaitToAttack(UnitInfo unit, Unit? targetUnit) => AbleToAttack(unit, targetUnit);

    public void ChangeAI()
    {
    }
}
