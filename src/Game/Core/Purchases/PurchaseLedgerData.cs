namespace LastBasement.Game.Core.Purchases;

public sealed class PurchaseLedgerData
{
    public List<PendingPurchase> pending = new();

    /// <summary>The transaction ids whose grant reached the disk.</summary>
    public List<string> granted = new();
}
