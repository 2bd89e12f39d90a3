namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One loadout.</summary>
public sealed record LoadoutMasterData(
    int loadoutId,
    int type,
    int mechanicId,
    int resultId,
    int upgradeId,
    string? name,
    string? mechanicDescription,
    string? resultDescription,
    int modelId);
