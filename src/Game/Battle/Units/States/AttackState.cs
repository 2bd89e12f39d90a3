/*
 * Passes the attack to the unit, whose kind decides what a blow is.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class AttackState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartAttack();

    protected override void Stay(Unit unit) => unit.OnAttack();
}
