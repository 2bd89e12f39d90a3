/*
 * Heals by sending the entry's value to the damage receiver as negative damage, with no attacker
 * named.
 */
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Healing per tick, without resistance.</summary>
public sealed class Heal : OverTimeEffect
{
    protected override void Apply(EffectBattleInfo entry) => DamageReceive?.ReceiveDamage(null, -entry.valueEffect, DamageVisualEffectType.Heal);
}
