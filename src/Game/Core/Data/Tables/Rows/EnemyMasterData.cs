namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One enemy.</summary>
public sealed record EnemyMasterData(
    int enemyId,
    int kind,
    int modelId,
    int passiveSkillId,
    string? name,
    string? shortDescription,
    string? longDescription,
    string? speech);
