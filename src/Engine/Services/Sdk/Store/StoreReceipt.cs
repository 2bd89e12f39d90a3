namespace LastBasement.Engine.Services.Sdk.Store;

/// <summary>A transaction the store charged; it stays unfinished (and is delivered again) until the game finishes it.</summary>
public sealed record StoreReceipt(string TransactionId, string ProductKey, string PriceLabel, DateTime PurchasedAt);
