namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One item of a package; the first row also names the package.</summary>
public sealed record PackageMasterData(
    int packageId,
    string? name,
    string? description,
    int itemId,
    int amount);
