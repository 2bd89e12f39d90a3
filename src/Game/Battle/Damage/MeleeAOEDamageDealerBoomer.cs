/*
 * Opens a short hitbox window for each blow and damages receivers as their colliders enter.
 * SetInfoDealer shuts the hitbox and stores the attacker, and its two-argument form also supplies
 * the tags. A deal call then sets damageCurrent and opens the window, after which OnTriggerEnter
 * filters by tag, height and reviving state. The target passed in is stored but doesn't narrow who
 * is struck.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// The Boomer's poisonous swipe: every unit of the target tags in the hitbox, knocked down or not, takes the
/// poison damage against its poison resistance, with no hit roll.
/// </summary>
public sealed class MeleeAOEDamageDealerBoomer : DamageDealer
{
    public const float yMinDifferent = 0.5f;

    /// <summary>
    /// Empty until the two-argument SetInfoDealer fills it, and an empty list lets no collider
    /// through.
    /// </summary>
    public List<string> damageTargets = [];

    public override void SetInfoDealer(Unit attackerUnit)
    {
        SetHitBox(false);
        originUnit = attackerUnit;
        damageCurrent = attackerUnit.UnitInfo.battleEffectInfo.poisonDamage;
    }

    public override void SetInfoDealer(Unit attackerUnit, List<string> targets)
    {
        SetInfoDealer(attackerUnit);
        damageTargets = targets;
    }

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        damageCurrent = damageInfo.battleEffectInfo.poisonDamage;
        currentTarget = targetUnit;
        OpenWindow();
    }

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        damageCurrent = FormulaGlobal.CriticalDamage(damageInfo.battleInfo.meleeDamage, damageInfo.battleInfo.critDamage);
        currentTarget = targetUnit;
        OpenWindow();
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!canDealDamage || originUnit is null || !damageTargets.Contains(other.SceneObject.Tag) || !WithinHeight(other, yMinDifferent)
            || other.GetComponent<IDamageReceive>() is not { IsReviving: false } receiver)
        {
            return;
        }
        var resistance = receiver.UnitInfo?.resistanceEffectInfo.poisonResistance ?? 0f;
        // The result stays local, so damageCurrent is unchanged for the next receiver: 40 against
        // resistance 0.25 deals 30, and 40 again meets the next one's own resistance.
        var damage = FormulaGlobal.EffectRealDamage(damageCurrent, resistance);
        receiver.ReceiveDamage(originUnit, new DamageData(damage, DamageVisualEffectType.Normal, originUnit.weaponAttackType));
    }
}
