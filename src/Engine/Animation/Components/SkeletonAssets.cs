using LastBasement.Engine.Logging;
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
        assets.RegisterFile(key, contentPath, path => ReadOrStandIn(path, key));
        return true;
    }

    /// <summary>
    /// The rig of <paramref name="key"/>, read once. A rig that is missing or cannot be read is one error naming the
    /// file and the key, and a plain shape (<see cref="RigStandIn"/>) stands in for it from then on.
    /// </summary>
    public static SkeletonData Load(AssetRegistry assets, string key)
    {
        if (!TryRegister(assets, key))
        {
            Log.Error("Rig {0} is missing: there is no file {1}; a plain shape stands in", key, Path.Combine(AppPaths.ContentRoot, ContentPathOf(key)));
            assets.Register(key, RigStandIn.Create(key));
        }
        return assets.Load<SkeletonData>(key);
    }

    private static SkeletonData ReadOrStandIn(string path, string key)
    {
        try
        {
            return RigReader.Read(File.ReadAllText(path), key);
        }
        catch (Exception ex) when (ex is RigFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Rig {0} in {1} cannot be read ({2}); a plain shape stands in", key, path, ex.Message);
            return RigStandIn.Create(key);
        }
    }
}
