namespace LastBasement.Engine.Services.Sdk.Store;

/// <summary>How the store stand-in answers a purchase: read when the purchase starts.</summary>
public enum StoreMode
{
    /// <summary>Succeeds after half a second.</summary>
    Ok,

    /// <summary>The buyer cancels after half a second.</summary>
    Cancel,

    /// <summary>The store reports an error after a second.</summary>
    Fail,

    /// <summary>Succeeds after five seconds.</summary>
    Slow,
}
