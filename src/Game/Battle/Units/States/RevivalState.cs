/*
 * Turns the machine's enter, stay and exit callbacks into the unit's three revival hooks.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class RevivalState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartRevival();

    protected override void Stay(Unit unit) => unit.OnRevival();

    protected override void Exit(Unit unit) => unit.StopRevival();
}
