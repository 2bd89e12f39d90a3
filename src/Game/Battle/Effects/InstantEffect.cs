using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>An effect that acts once when applied and keeps nothing.</summary>
public abstract class InstantEffect : EffectBattle
{
    public override void ActiveEffect(Unit attacker, EffectBattleInfo info) => Apply(info);

    public override void DeActiveEffect() => IsActive = false;

    public override void Tick()
    {
    }

    protected abstract void Apply(EffectBattleInfo info);
}
