namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The purchase record of one shop product; a negative remain means unlimited. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserShopData
{
    public int productId;
    public int boughtTime;
    public int remain;
    public string? lastBuy;
}
