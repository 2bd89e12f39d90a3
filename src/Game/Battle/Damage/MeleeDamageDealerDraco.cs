using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// Draco's cane: strikes its target at once instead of waiting for the hitbox (which only shows for the
/// window), and tells the stacking skill whether it is still hitting the same target.
/// </summary>
public sealed class MeleeDamageDealerDraco : MeleeDamageDealer
{
    public IDracoCaneSkill? DracoCaneSkill;
    public int currentStack;

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        damageCurrent = damageInfo.battleInfo.meleeDamage;
        StrikeAtOnce(targetUnit, DamageVisualEffectType.Normal);
    }

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        var attack = damageInfo.battleInfo;
        damageCurrent = FormulaGlobal.CriticalDamage(attack.meleeDamage, attack.critDamage);
        StrikeAtOnce(targetUnit, DamageVisualEffectType.Critical);
    }

    protected override void OnTriggerEnter(Behaviour other)
    {
    }

    private void StrikeAtOnce(Unit? targetUnit, DamageVisualEffectType visual)
    {
        var isNew = currentTarget is null || currentTarget != targetUnit;
        currentStack = isNew ? 0 : currentStack + 1;
        // The skill sets itself here when it is built; a unit without the skill has nothing to stack.
        DracoCaneSkill ??= originUnit?.GetComponent<IDracoCaneSkill>();
        DracoCaneSkill?.UpdateInfoSkill(isNew);
        currentTarget = targetUnit;
        OpenWindow();
        if (originUnit is not null && targetUnit.Exists()
            && targetUnit.GetComponent<IDamageReceive>() is { IsReviving: false, IsKnockdown: false } receiver)
        {
            Strike(receiver, originUnit.UnitInfo.battleInfo.meleePenetration, t => t.resistanceEffectInfo.meleeResistance, visual);
        }
    }
}
