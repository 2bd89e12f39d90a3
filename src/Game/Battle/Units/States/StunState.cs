/*
 * Turns the machine's enter, stay and exit callbacks into the unit's stun hooks.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class StunState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartStun();

    protected override void Stay(Unit unit) => unit.OnStun();

    protected override void Exit(Unit unit) => unit.StopStun();
}
