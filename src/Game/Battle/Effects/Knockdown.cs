/*
 * Puts the unit into KnockdownState and leaves it there, since Tick counts nothing down. Only
 * DeActiveEffect ends it, by way of the get-up animation and then IdleState. Without an animation
 * component the unit goes idle at once.
 */
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Holds the unit down until removed; a unit still down then gets up through "get_up".</summary>
public sealed class Knockdown : ControlEffect
{
    public override void DeActiveEffect()
    {
        IsActive = false;
        // A unit that has already left KNOCKDOWN, for instance by dying, must not be pulled back
        // to idle.
        if (unitReceive is not { CurrentState: UnitState.KNOCKDOWN } unit)
        {
            return;
        }
        unit.StopKnockdown();
        if (unit.AnimationComponent is { } anim)
        {
            anim.SetEvent(AnimEvent.Done, () => unit.ChangeState<IdleState>());
            anim.PlayNotClear(AnimCommand.Getup, false);
        }
        else
        {
            unit.ChangeState<IdleState>();
        }
    }

    public override void Tick()
    {
    }

    protected override void Begin(Unit unit, Unit attacker, EffectBattleInfo info) => unit.ChangeState<KnockdownState>();
}
