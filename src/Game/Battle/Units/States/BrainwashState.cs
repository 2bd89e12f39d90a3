/*
 * Passes the brainwash to the unit, including its end, so leaving the state runs StopBrainwash.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class BrainwashState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartBrainwash();

    protected override void Stay(Unit unit) => unit.OnBrainwash();

    protected override void Exit(Unit unit) => unit.StopBrainwash();
}
