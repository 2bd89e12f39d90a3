namespace LastBasement.Engine.Services.Sdk.Store;

public enum StoreFailureKind
{
    Cancelled,
    Failed,

    /// <summary>Another purchase was still running.</summary>
    Busy,
}
