using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>An effect that forces a state; a repeat while it holds is ignored, and a dying unit is left alone.</summary>
public abstract class ControlEffect : EffectBattle
{
    public override void ActiveEffect(Unit attacker, EffectBattleInfo info)
    {
        if (IsActive || unitReceive is null || unitReceive.CurrentState == UnitState.DIE)
        {
            return;
        }
        IsActive = true;
        Begin(unitReceive, attacker, info);
    }

    protected abstract void Begin(Unit unit, Unit attacker, EffectBattleInfo info);
}
