namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A melee survivor whose skill may take over whenever its target is in reach: before each countdown and each
/// swing. Leaving the skill state by any way runs the skill's end action, so a blow cut short frees the skill.
/// </summary>
public sealed class HughSandersUnit : MeleeUnit
{
    protected override bool SkillFiresInReach() => RangeConditionFired();

    public override void StopSkill() => EndSkillAction?.Invoke();
}
