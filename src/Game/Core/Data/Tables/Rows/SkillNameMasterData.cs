namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>The name and icon of a skill.</summary>
public sealed record SkillNameMasterData(
    int id,
    string? name,
    string? description,
    int modelId);
