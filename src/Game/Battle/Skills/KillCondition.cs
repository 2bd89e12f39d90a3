namespace LastBasement.Game.Battle.Skills;

/// <summary>Met from the first kill reported to the unit until the skill fires.</summary>
public sealed class KillCondition : SkillCondition
{
    public override void OnUpdateCondition(object? condition) => IsSuitable = true;
}
