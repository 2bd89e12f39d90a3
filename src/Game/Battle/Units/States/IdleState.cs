/*
 * Passes idling to the unit, whose OnIdle picks the next state.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class IdleState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartIdle();

    protected override void Stay(Unit unit) => unit.OnIdle();
}
