using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// The survivor and zombie side of health: numbers also for hits on a corpse, the sender takes the kill
/// credit and picks the weapon kind, blood on hits and at death.
/// </summary>
public abstract class UnitHealthComponent : BaseHealthPointComponent
{
    public override void ReceiveDamage(Unit? senderUnit, float damage, DamageVisualEffectType effectType)
    {
        damage = AtLeastOnePoint(damage);
        ShowNumber(Transform, damage, effectType);
        if (currentValue <= 0f)
        {
            return;
        }
        GetHitHP(damage, CreditSender(senderUnit, ImpactWithoutSender));
    }

    public override void ReceiveDamage(Unit? senderUnit, DamageData damageData)
    {
        var points = MathF.Truncate(damageData.damage);
        ShowNumber(BloodTrans, points, damageData.effectType);
        if (currentValue <= 0f)
        {
            return;
        }
        killedUnit = senderUnit;
        OwnedUnit?.PlayImpactSound(damageData.weaponAttackType, false);
        GetHitHP(points, damageData.weaponAttackType);
    }

    /// <summary>The killer, while it still stands, counts the kill towards its skill.</summary>
    public override void OnUnitDied()
    {
        base.OnUnitDied();
        if (killedUnit is FieldUnit { IsAlive: true, SkillComponent: { } skill })
        {
            skill.UpdateCondition(ConditionName.KillCondition, null);
        }
    }

    /// <summary>Whether an unsent hit (an effect tick) still asks for the plain impact sound.</summary>
    protected virtual bool ImpactWithoutSender => false;

    protected override void OnHitEffect(DamageType weaponAttackType)
    {
        if (SceneServices.TryGetCurrent<IHitFeedback>(out var creator))
        {
            creator.CreateBloodPrefab(BloodTrans, weaponAttackType);
        }
    }

    protected override void OnDeathEffect(DamageType weaponAttackType)
    {
        if (SceneServices.TryGetCurrent<IHitFeedback>(out var creator))
        {
            creator.CreateBloodOnDiePrefab(BloodTrans, weaponAttackType);
        }
    }
}
