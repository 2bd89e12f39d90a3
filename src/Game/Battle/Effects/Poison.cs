/*
 * Gives the damage-over-time base what is particular to poison: the visual's name, the damage type
 * shown and the resistance used.
 */
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

public sealed class Poison : DamageOverTimeEffect
{
    protected override string VisualName => "fx_poison";

    protected override DamageVisualEffectType Visual => DamageVisualEffectType.Poison;

    protected override float Resistance(ResistanceEffectInfo resistances) => resistances.poisonResistance;
}
