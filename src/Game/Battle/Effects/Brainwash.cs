using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Turns the unit; the caster ends the brainwash itself.</summary>
public sealed class Brainwash : ControlEffect
{
    public override void DeActiveEffect() => IsActive = false;

    public override void Tick()
    {
    }

    protected override void Begin(Unit unit, Unit attacker, EffectBattleInfo info) => unit.ChangeState<BrainwashState>();
}
