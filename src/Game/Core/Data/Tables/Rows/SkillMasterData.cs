namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>A survivor's skill (the table is never loaded).</summary>
public sealed record SkillMasterData(
    int survivorId,
    int skillId,
    string? skillName,
    string? description,
    int modelId);
