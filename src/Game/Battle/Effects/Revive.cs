/*
 * Passes the value once, on application, to the damage receiver's Revive.
 */
namespace LastBasement.Game.Battle.Effects;

public sealed class Revive : InstantEffect
{
    protected override void Apply(EffectBattleInfo info) => DamageReceive?.Revive(info.valueEffect);
}
