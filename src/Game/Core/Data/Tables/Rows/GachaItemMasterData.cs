namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One gacha prize (the table is never loaded).</summary>
public sealed record GachaItemMasterData(
    int gachaId,
    int itemType,
    int itemId,
    int amount,
    int weight);
