namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A unit's skill holder as the units use it: they report events by condition name ("TORVA.RangeCondition",
/// "TORVA.KillCondition"), and a unit that changed sides switches its skill off. A unit without one has no skill.
/// </summary>
public interface ISkillComponent
{
    void UpdateCondition(string conditionName, object? info);

    void ChangeAI();
}
