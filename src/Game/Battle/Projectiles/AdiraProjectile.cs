/*
 * Decides what a landed hit does and where the bullet bounces; flight, hit roll and the single
 * ricochet come from BulletProjectile. The shot's modifiers drive both: the first two can turn a
 * hit into an execution, the third allows the ricochet.
 */
using System.Numerics;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>Adira's bullet: executes a weakened or doomed target and ricochets straight on to the right.</summary>
public sealed class AdiraProjectile : BulletProjectile
{
    public const string PoolNameValue = "AdiraProjectile";
    public const float ExecuteDamage = 9999f;
    public const float RicochetReach = 10f;

    public List<ModifierInfo> conditionModifiers = [];

    protected override string PoolName => PoolNameValue;

    protected override void TakeModifiers(List<ModifierInfo> modifiers)
    {
        // Position in the list sets the role: two entries leave the special modifier null, so the
        // base class does not ricochet; an empty list leaves plain hits.
        conditionModifiers = modifiers.Take(2).ToList();
        specialDamageModifiers = modifiers.Count >= 3 ? modifiers[2] : null;
    }

    public override void DisableModifier()
    {
        conditionModifiers = [];
        specialDamageModifiers = null;
    }

    protected override void OnHit(IDamageReceive receiver, string tag, float damage)
    {
        if (!Executes(receiver, tag, damage))
        {
            receiver.ReceiveDamage(attackerUnit, damage, currentVFXType);
        }
    }

    private bool Executes(IDamageReceive receiver, string tag, float damage)
    {
        foreach (var modifier in conditionModifiers)
        {
            if (!modifier.AppliesTo(tag))
            {
                continue;
            }
            // Damage already has resistance taken off, so a hit of 40 on a target with 40 HP left
            // also executes.
            if (receiver.GetCurrentPercentHP() < modifier.value || damage >= receiver.GetCurrentHP())
            {
                receiver.ReceiveDamage(attackerUnit, ExecuteDamage, DamageVisualEffectType.True);
                return true;
            }
        }
        return false;
    }

    protected override Vector3? RicochetPoint() => Transform.Position + new Vector3(RicochetReach, 0f, 0f);
}
