/*
 * Strikes receivers that enter during a blow's window, using the stats of the record passed to
 * that blow. SetInfoDealer must come first to store the attacker and, in its two-argument form,
 * the tags. Both deal methods go through Open, which stores the record and damage before the
 * hitbox goes live. OnTriggerEnter then takes accuracy and penetration from the record, while
 * originUnit serves only as the sender of the hit.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// Hugh Sanders' heavy blow: every unit of the target tags in the hitbox, knocked down or not, is struck with
/// the numbers of the record the blow was started with (the skill passes a boosted copy of Hugh's).
/// </summary>
public sealed class MeleeAOEDamageDealerHugh : DamageDealer
{
    public const float yMinDifferent = 0.5f;

    public List<string> damageTargets = [];
    public UnitInfo? damageUnitInfo;
    public DamageType weaponAttackType = DamageType.Smashing;

    public override void SetInfoDealer(Unit attackerUnit)
    {
        SetHitBox(false);
        originUnit = attackerUnit;
        damageCurrent = attackerUnit.UnitInfo.battleInfo.meleeDamage;
        damageUnitInfo = attackerUnit.UnitInfo;
    }

    public override void SetInfoDealer(Unit attackerUnit, List<string> targets)
    {
        SetInfoDealer(attackerUnit);
        damageTargets = targets;
    }

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit) => Open(damageInfo, damageInfo.battleInfo.meleeDamage, targetUnit);

    /// <summary>
    /// The critical factor is applied before resistance: melee damage 50 with critDamage 2 opens
    /// the window with 100.
    /// </summary>
    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit) =>
        Open(damageInfo, FormulaGlobal.CriticalDamage(damageInfo.battleInfo.meleeDamage, damageInfo.battleInfo.critDamage), targetUnit);

    protected override void OnTriggerEnter(Behaviour other)
    {
        // A receiver without a UnitInfo is passed over, because the roll needs its dodge and the
        // formula its resistance.
        if (!canDealDamage || damageUnitInfo is not { } attack || !damageTargets.Contains(other.SceneObject.Tag) || !WithinHeight(other, yMinDifferent)
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false } receiver || receiver.UnitInfo is not { } target)
        {
            return;
        }
        // Accuracy 0 against dodge 0.25 gives 75, so draws 0 to 74 land; the rest show the miss
        // popup and deal nothing.
        if (!HitRoll.Lands(attack.battleInfo.accuracy, receiver, target))
        {
            return;
        }
        damageCurrent = FormulaGlobal.RealDamage(damageCurrent, attack.battleInfo.meleePenetration, target.resistanceEffectInfo.meleeResistance);
        receiver.ReceiveDamage(originUnit, new DamageData(damageCurrent, DamageVisualEffectType.Normal, weaponAttackType));
    }

    private void Open(UnitInfo damageInfo, float damage, Unit? targetUnit)
    {
        damageUnitInfo = damageInfo;
        damageCurrent = damage;
        currentTarget = targetUnit;
        OpenWindow();
    }
}
