/*
 * Deals a fixed amount to each tagged receiver that enters its trigger while it is armed.
 * SetInfoDealer stores the attacker and disarms, and either deal method arms, so binding has to
 * come first.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Damage;

/// <summary>The base's ram on its victory drive: 9999 to every zombie it touches, live until bound again.</summary>
public sealed class BasementDamageDealer : DamageDealer
{
    public const float RamDamage = 9999f;

    /// <summary>
    /// The only tags checked on a touch; the list passed to SetInfoDealer is not used.
    /// </summary>
    public readonly List<string> damageTargets = [UnitTag.Zombie, UnitTag.Marauder];

    public override void SetInfoDealer(Unit attackerUnit) => Bind(attackerUnit);

    public override void SetInfoDealer(Unit attackerUnit, List<string> targets) => Bind(attackerUnit);

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit) => Arm();

    public override void DealCriticalDamage(UnitInfo damageInfo, Unit? targetUnit) => Arm();

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (canDealDamage && damageTargets.Contains(other.SceneObject.Tag) && other.GetComponent<IDamageReceive>() is { } receiver)
        {
            receiver.ReceiveDamage(originUnit, RamDamage, DamageVisualEffectType.Normal);
        }
    }

    private void Bind(Unit attackerUnit)
    {
        originUnit = attackerUnit;
        SetHitBox(false);
        canDealDamage = false;
    }

    /// <summary>
    /// The flag is set before the hit box opens, so a touch reported as it opens already counts.
    /// </summary>
    private void Arm()
    {
        canDealDamage = true;
        SetHitBox(true);
    }
}
