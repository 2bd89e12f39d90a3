namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One rank of a survivor: its level limit and the cost of ranking up from it.</summary>
public sealed record SurvivorRankUpMasterData(
    int id,
    int survivorId,
    int rank,
    int levelLimit,
    int gold,
    int item_1,
    int amount_1,
    int item_2,
    int amount_2);
