/*
 * Deals ranged damage to each matching collider that enters the hitbox, not just to one chosen
 * target. SetInfoDealer has to come first, since it binds the attacker, the tag filter and the
 * size. DealDamage or DealCriticalDamage then stores the damage and visual type and opens the
 * window, and OnTriggerEnter filters each collider before Strike.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A ranged area hit: every collider of the target tags that enters the bar while it is live, within 0.3
/// vertically (bases at any height), takes the shot; each struck unit rolls its own hit.
/// </summary>
public class RangeDamageAOEDealer : DamageDealer
{
    public const float YMinDifferent = 0.3f;

    public DamageVisualEffectType currentType = DamageVisualEffectType.NormalRanger;
    public List<string> damageTargets = [UnitTag.Zombie, UnitTag.Marauder, UnitTag.ZombieBasement];

    /// <summary>
    /// Without targets on the unit, the tags already in damageTargets stay: the defaults, or the
    /// list from the last Bind.
    /// </summary>
    public override void SetInfoDealer(Unit attackerUnit) =>
        Bind(attackerUnit, attackerUnit.UnitInfo.battleTargetInfo.targets ?? damageTargets);

    public override void SetInfoDealer(Unit attackerUnit, List<string> targets) => Bind(attackerUnit, targets);

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        currentType = DamageVisualEffectType.NormalRanger;
        damageCurrent = damageInfo.battleInfo.rangeDamage;
        currentTarget = targetUnit;
        OpenWindow();
    }

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        currentType = DamageVisualEffectType.CriticalRanger;
        var attack = damageInfo.battleInfo;
        damageCurrent = FormulaGlobal.CriticalDamage(attack.rangeDamage, attack.critDamage);
        currentTarget = targetUnit;
        OpenWindow();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        var tag = other.SceneObject.Tag;
        // The originUnit test also guards the dereference in the Strike call below. Units that are
        // reviving or knocked down are passed over.
        if (!canDealDamage || originUnit is null || !damageTargets.Contains(tag)
            || !WithinHeight(other, YMinDifferent)
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false, IsKnockdown: false } receiver)
        {
            return;
        }
        Strike(receiver, originUnit.UnitInfo.battleInfo.rangePenetration, t => t.resistanceEffectInfo.rangeResistance, currentType, keepReduced: false);
    }

    private void Bind(Unit attackerUnit, List<string> targets)
    {
        SetHitBox(false);
        originUnit = attackerUnit;
        // Keeps the caller's list itself, so later changes to that list also change this filter.
        damageTargets = targets;
        damageCurrent = attackerUnit.UnitInfo.battleInfo.rangeDamage;
        SizeToRange(attackerUnit.UnitInfo.battleInfo.attackRange);
    }
}
