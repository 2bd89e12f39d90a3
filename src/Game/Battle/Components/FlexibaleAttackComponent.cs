/*
 * Gives one unit both a ranged and a melee way to strike, picked from the attack range in the
 * record passed in. OnGetInfo hands the owning unit to both dealers; AbleToAttack then answers
 * reach through ReachTests, and both attack methods end in Blow, which picks the dealer. The reach
 * test and the blow each rewrite IsRangeAttack, so it holds only the latest decision. The collider
 * of a base is kept between ranged tests until ChangeAI drops it.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// Ranged when the attack range is above 2, melee otherwise, decided again at every test and blow. The
/// melee capsule is resized to (2 × range, 0.8) before each base test, and the ellipse keeps that size.
/// </summary>
public sealed class FlexibaleAttackComponent : Behaviour, IAttack, IOnGetInfo
{
    /// <summary>
    /// The comparison is strict: a range of exactly 2 is melee, 2.1 is ranged.
    /// </summary>
    public const float RangedAbove = 2f;

    public DamageDealer? rangeDamageObject;
    public DamageDealer? meleeDamageObject;
    public bool IsRangeAttack = true;
    /// <summary>
    /// Filled by the first ranged test against a base and reused by later ones, which saves the
    /// component lookup; a unit target leaves it untouched.
    /// </summary>
    public Collider2D? targetCollider2D;
    public Vector3 closestPoint;
    public CapsuleDirection2D direction2D = CapsuleDirection2D.Horizontal;
    public Vector3 fixedPosVector = new(0f, 0.8f, 0f);
    public Vector2 sizeVector = new(1.4f, 0.8f);
    public float angel;
    private Unit? ownedUnit;

    public Unit? OwnedUnit => ownedUnit ??= GetComponent<Unit>();

    public void OnGetInfo(UnitInfo unitAttackInfo)
    {
        if (OwnedUnit is not { } unit)
        {
            return;
        }
        rangeDamageObject?.SetInfoDealer(unit);
        meleeDamageObject?.SetInfoDealer(unit);
    }

    public void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit) => Blow(unitAttackInfo, targetUnit, critical: false);

    public void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit) => Blow(unitAttackInfo, targetUnit, critical: true);

    public bool AbleToAttack(UnitInfo unit, Unit? targetUnit)
    {
        // Existence is tested first because the target may be null or gone, and the flag can only
        // be read on a live unit.
        if (!targetUnit.Exists() || targetUnit.CantBeTarget)
        {
            return false;
        }
        IsRangeAttack = unit.battleInfo.attackRange > RangedAbove;
        var own = Transform.Position;
        if (IsRangeAttack)
        {
            return ReachTests.Ranged(own, targetUnit, unit.battleInfo.attackRange, ref targetCollider2D, ref closestPoint);
        }
        if (!ReachTests.IsBase(targetUnit))
        {
            return ReachTests.Ellipse(own, targetUnit.Transform.Position, sizeVector);
        }
        // The capsule takes its full width here, so a range of 1.5 gives (3, 0.8) and reaches 1.5
        // to each side of its centre. The owner's own record supplies the range; the one passed in
        // counts only when no owning unit is found.
        sizeVector = new Vector2(2f * (OwnedUnit?.UnitInfo.battleInfo.attackRange ?? unit.battleInfo.attackRange), 0.8f);
        return ReachTests.Capsule(new Vector2(own.X + fixedPosVector.X, own.Y + fixedPosVector.Y), sizeVector, direction2D, angel, targetUnit);
    }

    public bool WaitToAttack(UnitInfo unit, Unit? targetUnit) => AbleToAttack(unit, targetUnit);

    /// <summary>
    /// With the kept collider cleared, the next ranged base test looks one up on the target it is
    /// given.
    /// </summary>
    public void ChangeAI() => targetCollider2D = null;

    private void Blow(UnitInfo info, Unit target, bool critical)
    {
        // Decided from the record of this blow, so the dealer matches the current range even if it
        // changed after the reach test.
        IsRangeAttack = info.battleInfo.attackRange > RangedAbove;
        var dealer = IsRangeAttack ? rangeDamageObject : meleeDamageObject;
        if (dealer is null)
        {
            return;
        }
        // The ranged dealer is given its owner again before each shot, while the melee dealer
        // keeps the one set in OnGetInfo.
        if (IsRangeAttack && OwnedUnit is { } unit)
        {
            dealer.SetInfoDealer(unit);
        }
        if (critical)
        {
            dealer.DealCriticalDamage(info, target);
        }
        else
        {
            dealer.DealDamage(info, target);
        }
    }
}
