/*
 * Passes the knockback to the unit, with StopKnockback run however the state is left.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class KnockbackState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartKnockback();

    protected override void Stay(Unit unit) => unit.OnKnockback();

    protected override void Exit(Unit unit) => unit.StopKnockback();
}
