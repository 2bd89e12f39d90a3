/*
 * Holds the unit in StunState for the base class's countdown, then plays a recovery animation. The
 * change to IdleState waits for that animation's Done event. Without an animation component the
 * change is immediate.
 */
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Stuns for the duration; on expiry a still-stunned unit recovers through "stun _recover".</summary>
public sealed class Stun : TimedControlEffect
{
    protected override UnitState HeldState => UnitState.STUN;

    protected override void Hold(Unit unit) => unit.ChangeState<StunState>();

    protected override void Release(Unit unit)
    {
        if (unit.AnimationComponent is not { } anim)
        {
            unit.ChangeState<IdleState>();
            return;
        }
        // Earlier handlers are dropped first, so that only the idle change answers Done.
        anim.ResetAllEvent();
        anim.SetEvent(AnimEvent.Done, () => unit.ChangeState<IdleState>());
        anim.PlayNotClear(AnimCommand.RecoverStun, false);
    }
}
