namespace LastBasement.Engine.Services.Sdk.Store;

/// <summary>What the buyer is asked to pay for, as the store's sheet shows it.</summary>
public sealed record StoreRequest(string ProductKey, string DisplayName, string PriceLabel);
