namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>A feature introduced after a stage.</summary>
public sealed record FeatureIntroMasterData(
    int id,
    int stageId,
    int difficulty,
    string? title,
    string? description,
    int modelId);
