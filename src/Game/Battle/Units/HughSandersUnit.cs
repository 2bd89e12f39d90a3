namespace LastBasement.Game.Battle.Units;

/// <summary>A melee survivor whose skill may take over whenever its target is in reach: before each countdown and each swing.</summary>
public sealed class HughSandersUnit : MeleeUnit
{
    protected override bool SkillFiresInReach() => RangeConditionFired();
}
