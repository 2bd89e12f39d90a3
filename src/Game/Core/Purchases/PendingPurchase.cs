namespace LastBasement.Game.Core.Purchases;

/// <summary>A store transaction the game has recorded but not yet granted.</summary>
public sealed class PendingPurchase
{
    public string transactionId = "";
    public int productId;
    public string purchasedAt = "";
}
