/*
 * Passes reloading to the unit; for guns the animation's "done", not OnReload, finishes it.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class ReloadState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartReload();

    protected override void Stay(Unit unit) => unit.OnReload();

    protected override void Exit(Unit unit) => unit.StopReload();
}
