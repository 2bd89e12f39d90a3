/*
 * Turns the machine's enter, stay and exit callbacks into the unit's skill hooks.
 */
namespace LastBasement.Game.Battle.Units.States;

public sealed class SkillState : UnitStateBase
{
    protected override void Enter(Unit unit) => unit.StartSkill();

    protected override void Stay(Unit unit) => unit.OnSkill();

    protected override void Exit(Unit unit) => unit.StopSkill();
}
