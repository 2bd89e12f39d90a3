/*
 * Deals valueEffect as damage without a sender or resistance, if there is a receiver.
 */
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Effects;

public sealed class DamageDirectly : InstantEffect
{
    protected override void Apply(EffectBattleInfo info) => DamageReceive?.ReceiveDamage(null, info.valueEffect, DamageVisualEffectType.Normal);
}
