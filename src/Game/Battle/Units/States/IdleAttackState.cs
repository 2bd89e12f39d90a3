/*
 * Passes the aiming between shots to the unit; guns that aim add this state to their list.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class IdleAttackState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartIdleRangeAttack();

    protected override void Stay(Unit unit) => unit.OnIdleRangeAttack();

    protected override void Exit(Unit unit) => unit.StopIdleRangeAttack();
}
