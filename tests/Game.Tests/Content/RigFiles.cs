/*
 * Turns the rig JSON in the Spines folder into skeleton data keyed by path-like names. KeyOf
 * builds a key such as "Spines/ske_char_3" from a file name, and Read reverses it under
 * ShippedContent.Root, so the two must agree. Parsing waits for the first use of All.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Game.Tests.Content;

/// <summary>The shipped rigs under content/Spines, by content key ("Spines/ske_char_3").</summary>
internal static class RigFiles
{
    private static readonly Lazy<IReadOnlyDictionary<string, SkeletonData>> LazyRigs = new(LoadAll);

    public static string Folder => Path.Combine(ShippedContent.Root, "Spines");

    /// <summary>
    /// A missing folder gives no keys instead of throwing, so All is then an empty dictionary.
    /// Ordinal sorting keeps the order independent of file system and culture.
    /// </summary>
    public static IEnumerable<string> Keys =>
        Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.json").Select(KeyOf).Order(StringComparer.Ordinal) : [];

    public static IReadOnlyDictionary<string, SkeletonData> All => LazyRigs.Value;

    public static SkeletonData Read(string key) => RigReader.Read(File.ReadAllText(Path.Combine(ShippedContent.Root, key + ".json")), key);

    private static string KeyOf(string path) => "Spines/" + Path.GetFileNameWithoutExtension(path);

    private static IReadOnlyDictionary<string, SkeletonData> LoadAll() => Keys.ToDictionary(k => k, Read, StringComparer.Ordinal);
}
