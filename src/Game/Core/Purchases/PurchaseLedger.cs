using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Core.Purchases;

/// <summary>
/// The store purchases the game knows ("/PurchaseLedger.json", beside the user files): each is written as pending
/// before it is granted, and moves to granted in the same all-or-nothing save as its grant.
/// </summary>
public sealed class PurchaseLedger : SaveStore
{
    public const string LedgerFileName = "PurchaseLedger.json";

    public PurchaseLedgerData Data { get; private set; } = new();

    public static PurchaseLedger Instance => GameContext.Current.Singletons.GetOrNew<PurchaseLedger>();

    public override string? FileName => LedgerFileName;

    protected override object? Records => Data;

    public override void LoadData(string path) =>
        Data = File.Exists(path) ? Load<PurchaseLedgerData>(path) ?? new PurchaseLedgerData() : new PurchaseLedgerData();

    public void Load() => LoadData(AppPaths.DataFile(LedgerFileName));

    /// <summary>Writes the ledger alone, atomically; false (logged) when it could not be written.</summary>
    public bool Save() => SaveData(AppPaths.DataFile(LedgerFileName));

    public bool IsGranted(string transactionId) => Data.granted.Contains(transactionId);

    public bool IsPending(string transactionId) => Data.pending.Any(p => p.transactionId == transactionId);

    public void AddPending(string transactionId, int productId, string purchasedAt)
    {
        if (!IsPending(transactionId) && !IsGranted(transactionId))
        {
            Data.pending.Add(new PendingPurchase { transactionId = transactionId, productId = productId, purchasedAt = purchasedAt });
        }
    }

    public void MoveToGranted(string transactionId)
    {
        Data.pending.RemoveAll(p => p.transactionId == transactionId);
        if (!IsGranted(transactionId))
        {
            Data.granted.Add(transactionId);
        }
    }
}
