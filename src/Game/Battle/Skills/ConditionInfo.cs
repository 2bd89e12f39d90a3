namespace LastBasement.Game.Battle.Skills;

/// <summary>A condition of a skill definition: its kind's type name and its parameters.</summary>
public sealed record ConditionInfo(string conditionTypeName, object? data);
