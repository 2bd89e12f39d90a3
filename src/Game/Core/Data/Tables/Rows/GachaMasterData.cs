namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One gacha (the table is never loaded).</summary>
public sealed record GachaMasterData(
    int gachaId,
    int type,
    int cash,
    int itemId,
    int amount,
    bool tenTime,
    int pityLimit,
    string? startDate,
    string? endDate);
