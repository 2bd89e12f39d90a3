/*
 * Passes the paralysis to the unit, with StopParalyze run however the state is left.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class ParalyzeState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartParalyze();

    protected override void Stay(Unit unit) => unit.OnParalyze();

    protected override void Exit(Unit unit) => unit.StopParalyze();
}
