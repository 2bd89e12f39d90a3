namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One tier of a survivor group.</summary>
public sealed record GroupMasterData(
    int id,
    int groupId,
    string? name,
    int stage,
    int minAmount,
    float param1,
    float param2,
    float param3,
    string? description,
    int modelId);
