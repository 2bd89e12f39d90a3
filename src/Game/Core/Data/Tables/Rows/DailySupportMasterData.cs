namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One reward of a daily-support step; a value, so lookups hand out copies.</summary>
public readonly record struct DailySupportMasterData(
    int id,
    int rewardId,
    int rewardType,
    int itemId,
    int rewardAmount,
    int stage,
    int modelId);
