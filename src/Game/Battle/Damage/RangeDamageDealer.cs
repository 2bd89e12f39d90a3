/*
 * Deals ranged damage only to the receiver that CurrentTargetReceiver accepts for an entering
 * collider. SetInfoDealer binds the attacker and sizes the bar, then an attack call stores its
 * damage and target before opening the window that lets hits through.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>A ranged hitbox: a bar 0.1 high from the dealer out to the attack range, 0.8 up; ranged damage against ranged resistance.</summary>
public sealed class RangeDamageDealer : DamageDealer
{
    public override void SetInfoDealer(Unit attackerUnit)
    {
        SetHitBox(false);
        originUnit = attackerUnit;
        damageCurrent = attackerUnit.UnitInfo.battleInfo.rangeDamage;
        SizeToRange(attackerUnit.UnitInfo.battleInfo.attackRange);
    }

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        damageCurrent = damageInfo.battleInfo.rangeDamage;
        currentTarget = targetUnit;
        OpenWindow();
    }

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        var attack = damageInfo.battleInfo;
        damageCurrent = FormulaGlobal.CriticalDamage(attack.rangeDamage, attack.critDamage);
        currentTarget = targetUnit;
        OpenWindow();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        // The null-forgiving originUnit! checks nothing at run time, so SetInfoDealer must have
        // bound an attacker before a receiver can come back here.
        if (CurrentTargetReceiver(other) is { } receiver)
        {
            Strike(receiver, originUnit!.UnitInfo.battleInfo.rangePenetration, t => t.resistanceEffectInfo.rangeResistance, DamageVisualEffectType.Normal);
        }
    }
}
