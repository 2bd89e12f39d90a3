/*
 * Prepares a blow in two stages: SetInfoDealer shuts the hitbox and stores the attacker, then a
 * deal call sets the damage and target and opens the window. OnTriggerEnter lets
 * CurrentTargetReceiver filter the contact and Strike roll and resolve it.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>A melee hitbox: the attacker's melee damage against the current target's melee resistance.</summary>
public class MeleeDamageDealer : DamageDealer
{
    /// <summary>
    /// Subclasses override this to let knocked-down targets through the filter.
    /// </summary>
    protected virtual bool StrikesKnockedDown => false;

    public override void SetInfoDealer(Unit attackerUnit)
    {
        SetHitBox(false);
        originUnit = attackerUnit;
        damageCurrent = attackerUnit.UnitInfo.battleInfo.meleeDamage;
    }

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        damageCurrent = damageInfo.battleInfo.meleeDamage;
        currentTarget = targetUnit;
        OpenWindow();
    }

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        var attack = damageInfo.battleInfo;
        damageCurrent = FormulaGlobal.CriticalDamage(attack.meleeDamage, attack.critDamage);
        currentTarget = targetUnit;
        OpenWindow();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (CurrentTargetReceiver(other, StrikesKnockedDown) is { } receiver)
        {
            // Penetration comes from the attacker's own record, not from the damageInfo passed to
            // the blow, so originUnit must have been set by SetInfoDealer.
            Strike(receiver, originUnit!.UnitInfo.battleInfo.meleePenetration, t => t.resistanceEffectInfo.meleeResistance, DamageVisualEffectType.Normal);
        }
    }
}
