namespace LastBasement.Game.Battle.Skills;

/// <summary>Kept for the tables' shape; no skill definition builds one and nothing reads it.</summary>
public sealed record HPBelowConditionInfo(float percentToActive);
