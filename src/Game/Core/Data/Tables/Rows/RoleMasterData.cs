namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One survivor role.</summary>
public sealed record RoleMasterData(
    int roleId,
    string? name,
    string? description,
    int require,
    int modelId);
