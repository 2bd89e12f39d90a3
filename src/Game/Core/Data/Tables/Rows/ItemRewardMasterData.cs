namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One item of a reward bundle.</summary>
public sealed record ItemRewardMasterData(
    int id,
    int rewardId,
    int itemId,
    int amount);
