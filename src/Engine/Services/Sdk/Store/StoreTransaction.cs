namespace LastBasement.Engine.Services.Sdk.Store;

/// <summary>One line of the receipts file.</summary>
internal sealed class StoreTransaction
{
    public string transactionId = "";
    public string productKey = "";
    public string priceLabel = "";
    public DateTime purchasedAt;
    public bool finished;
}
