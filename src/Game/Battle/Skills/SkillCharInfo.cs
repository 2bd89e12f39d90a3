namespace LastBasement.Game.Battle.Skills;

/// <summary>A skill definition: the skill class to attach and the conditions that must all hold (none for passive skills).</summary>
public sealed record SkillCharInfo(string skillAnim, IReadOnlyList<ConditionInfo>? conditions, Type skillComponentType);
