using LastBasement.Engine.Platform;

namespace LastBasement.Engine.Animation.Components;

/// <summary>
/// Rigs by asset key: "Spines/ske_char_3" is the file content/Spines/ske_char_3.json, registered on first
/// request and read once per engine.
/// </summary>
public static class SkeletonAssets
{
    public const string KeyPrefix = "Spines/";

    public static string ContentPathOf(string key) =>
        "Spines/" + (key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? key[KeyPrefix.Length..] : key) + ".json";

    /// <summary>True when the key is registered or its rig file is shipped; registers the file then.</summary>
    public static bool TryRegister(AssetRegistry assets, string key)
    {
        if (assets.Contains(key))
        {
            return true;
        }
        var contentPath = ContentPathOf(key);
        if (!File.Exists(Path.Combine(AppPaths.ContentRoot, contentPath)))
        {
            return false;
        }
        assets.RegisterFile(key, contentPath, path => RigReader.Read(File.ReadAllText(path), key));
        return true;
    }

    /// <summary>The rig of <paramref name="key"/>; fails with the registry's "Failed to load asset" message when there is none.</summary>
    public static SkeletonData Load(AssetRegistry assets, string key)
    {
        TryRegister(assets, key);
        return assets.Load<SkeletonData>(key);
    }
}
