namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>The cost of one evolve step of a survivor.</summary>
public sealed record EvolveCostMasterData(
    int id,
    int survivorId,
    int stage,
    int supply,
    int itemId,
    int amount);
