namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One community bonus: crystals for following a link.</summary>
public sealed record BonusStatusMasterData(
    int id,
    string? target,
    int amount);
