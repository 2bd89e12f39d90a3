/*
 * Holds the unit in ParalyzeState for the base class's countdown, then switches it straight to
 * IdleState without a recovery animation.
 */
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Battle.Units.States;

namespace LastBasement.Game.Battle.Effects;

public sealed class Paralyze : TimedControlEffect
{
    protected override UnitState HeldState => UnitState.PARALYZE;

    protected override void Hold(Unit unit) => unit.ChangeState<ParalyzeState>();

    protected override void Release(Unit unit) => unit.ChangeState<IdleState>();
}
