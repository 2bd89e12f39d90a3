using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A base's health: a dead base shows no number for amount hits, amount numbers are always plain, and no
/// blood is shown. Revive sets health without a cap.
/// </summary>
public sealed class BasementHPComponent : BaseHealthPointComponent
{
    public Transform? hpTextTransform;

    private Transform TextAnchor => hpTextTransform ??= Transform;

    public override void ReceiveDamage(Unit? senderUnit, float damage, DamageVisualEffectType effectType)
    {
        if (currentValue <= 0f)
        {
            return;
        }
        damage = AtLeastOnePoint(damage);
        GetHitHP(damage, CreditSender(senderUnit, impactWithoutSender: true));
        ShowNumber(TextAnchor, damage, DamageVisualEffectType.None);
    }

    public override void ReceiveDamage(Unit? senderUnit, DamageData damageData)
    {
        killedUnit = senderUnit;
        if (currentValue <= 0f)
        {
            return;
        }
        var points = MathF.Truncate(damageData.damage);
        ShowNumber(TextAnchor, points, damageData.effectType);
        OwnedUnit?.PlayImpactSound(DamageType.Default, false);
        GetHitHP(points, damageData.weaponAttackType);
    }

    public override void Revive(float damage)
    {
        currentValue = damage;
        ShowNumber(TextAnchor, -damage, DamageVisualEffectType.Heal);
        SetColliderEnabled(true);
    }
}
