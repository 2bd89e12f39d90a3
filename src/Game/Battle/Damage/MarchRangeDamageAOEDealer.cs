using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// March's area shot: a ranged area hit whose normal shots also set off the skill's on-hit modifiers through
/// an explosion-with-effect sub-dealer. The blast lasts as long as the shot's own window: a lasting flash on
/// a dealer that travels with the unit would strike everything walking into it for the rest of the battle.
/// </summary>
public sealed class MarchRangeDamageAOEDealer : RangeDamageAOEDealer, IGetModifier
{
    public List<ModifierInfo>? onHitModifiers;
    public ExplosionWithEffectDamageDealer? subDamageDealer;

    public override void DealDamage(UnitInfo damageInfo, Unit? targetUnit)
    {
        base.DealDamage(damageInfo, targetUnit);
        if (subDamageDealer is not null && onHitModifiers is { Count: > 0 } modifiers)
        {
            subDamageDealer.DealDamage(modifiers, isFlash: false);
        }
    }

    public void SetModifier(List<ModifierInfo>? modifiers) => onHitModifiers = modifiers;

    /// <summary>Drops the modifiers and ends a blast still live.</summary>
    public void DisableModifier()
    {
        onHitModifiers = null;
        subDamageDealer?.SetModifier([]);
    }
}
