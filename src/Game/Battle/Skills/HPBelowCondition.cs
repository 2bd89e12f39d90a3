namespace LastBasement.Game.Battle.Skills;

/// <summary>Met on any update until the skill fires; no skill definition uses it.</summary>
public sealed class HPBelowCondition : SkillCondition
{
    public override void OnUpdateCondition(object? condition) => IsSuitable = true;
}
