namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One item of a subscription.</summary>
public sealed record SubscriptionMasterData(
    int subId,
    string? name,
    string? description,
    int itemId,
    int instantAmount,
    int dailyAmount,
    int duration,
    int percentage);
