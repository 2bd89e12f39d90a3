/*
 * Passes the knockdown to the unit, with StopKnockdown run however the state is left.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class KnockdownState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartKnockdown();

    protected override void Stay(Unit unit) => unit.OnKnockdown();

    protected override void Exit(Unit unit) => unit.StopKnockdown();
}
