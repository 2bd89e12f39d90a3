namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One shop product.</summary>
public sealed record ShopProductMasterData(
    int id,
    int categoryId,
    int subcategoryId,
    int productType,
    string? productName,
    int rarity,
    int itemId,
    int packId,
    int itemAmount,
    int bonusAmount,
    int paymentType,
    int requiredItemId,
    float cost,
    int valuePercentage,
    int limitBuy,
    int resetType,
    int resetTime,
    bool firstPurchase,
    int modelId);
