namespace LastBasement.Game.Battle.Units;

/// <summary>A melee survivor whose skill runs an action of its own when the unit leaves the skill state.</summary>
public sealed class ScottUnit : MeleeUnit
{
    public override void StopSkill() => EndSkillAction?.Invoke();
}
