namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One item; an item of type Survivor is the survivor with the same id.</summary>
public sealed record ItemMasterData(
    int id,
    string? name,
    string? description,
    int type,
    int modelId,
    bool multipliable);
