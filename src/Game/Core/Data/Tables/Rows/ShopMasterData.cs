namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One shop sub tab of a main tab.</summary>
public sealed record ShopMasterData(
    int id,
    int categoryId,
    string? categoryName,
    int subcategoryId,
    string? subcategoryName,
    int productKind);
