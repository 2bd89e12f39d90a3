namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One rewarded-ad offer.</summary>
public sealed record AdsMasterData(
    int id,
    int groupId,
    string? name,
    string? description,
    int adsRewardId,
    int watchTime,
    int limit,
    int resetType,
    int resetTime,
    int modelId);
