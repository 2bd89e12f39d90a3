namespace LastBasement.Engine.Services.Sdk.RemoteConfig;

public enum ConfigValueSource
{
    /// <summary>Neither fetched nor registered: the value is empty.</summary>
    Static,
    Default,
    Remote,
}
