namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One reward of a new-commander login day; a value, so lookups hand out copies.</summary>
public readonly record struct NewCommanderMasterData(
    int id,
    int rewardId,
    int rewardType,
    int itemId,
    int rewardAmount,
    int day,
    int modelId);
