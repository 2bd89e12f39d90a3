namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One reward entry of an ad offer.</summary>
public sealed record AdsRewardMasterData(
    int adsRewardId,
    int rewardType,
    int itemId,
    float rewardParam);
