/*
 * Reports an asset lookup that found nothing.
 */
namespace LastBasement.Engine;

public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string key)
        : base($"Failed to load asset with key: {key}") => Key = key;

    /// <summary>
    /// The label instead, when a load by label fails.
    /// </summary>
    public string Key { get; }
}
