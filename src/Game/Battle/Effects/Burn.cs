/*
 * Supplies the burn's visual, damage type and resistance; DamageOverTimeEffect does the damage
 * calculation and handles the visual.
 */
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

public sealed class Burn : DamageOverTimeEffect
{
    protected override string VisualName => "fx_burn";

    protected override DamageVisualEffectType Visual => DamageVisualEffectType.Burn;

    protected override float Resistance(ResistanceEffectInfo resistances) => resistances.burnResistance;
}
