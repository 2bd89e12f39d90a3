/*
 * Starts the unit's death on entry and adds no step after it.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class DieState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartDie();
}
