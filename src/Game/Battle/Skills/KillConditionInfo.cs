namespace LastBasement.Game.Battle.Skills;

/// <summary>Kept for the tables' shape; no skill definition builds one.</summary>
public sealed record KillConditionInfo(int killCount);
