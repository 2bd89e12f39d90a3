/*
 * Passes walking to the unit; StartMove may itself switch to idle straight away.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class MoveState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartMove();

    protected override void Stay(Unit unit) => unit.OnMove();

    protected override void Exit(Unit unit) => unit.StopMove();
}
