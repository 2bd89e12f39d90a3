/*
 * Finds the content folder once and parses the tables and languages from it on first use, each
 * behind its own Lazy. Root feeds both loaders, and TableSchema decides which table files are
 * looked for. The parsed objects are shared by the whole test run, so callers must treat them as
 * read-only.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

/// <summary>The shipped tables and localisation files, parsed once as plain JSON.</summary>
internal static class ShippedContent
{
    private static readonly Lazy<IReadOnlyDictionary<string, JArray>> LazyTables = new(LoadTables);
    private static readonly Lazy<IReadOnlyDictionary<string, JObject>> LazyLanguages = new(LoadLanguages);

    private static readonly Lazy<string> LazyRoot = new(FindRoot);

    /// <summary>The copy beside the test binaries, or the repository's own content folder when there is no copy.</summary>
    public static string Root => LazyRoot.Value;

    public static IReadOnlyDictionary<string, JArray> Tables => LazyTables.Value;

    /// <summary>Language name (the file name) to its key → text object.</summary>
    public static IReadOnlyDictionary<string, JObject> Languages => LazyLanguages.Value;

    /// <summary>
    /// Unknown or unloaded tables give an empty list, and array entries that are not objects are
    /// dropped. Tests that must notice either case index Tables directly.
    /// </summary>
    public static IReadOnlyList<JObject> Rows(string table) =>
        Tables.TryGetValue(table, out var rows) ? rows.OfType<JObject>().ToList() : [];

    public static string TablePath(string table) => Path.Combine(Root, "JsonData", table + "MasterData.json");

    private static string FindRoot()
    {
        // The JsonData subfolder is tested, not just "content", so a content folder without tables
        // does not stop the search.
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, "JsonData")))
        {
            return beside;
        }

        // Walks up from the binaries to the folder holding the solution file and stops at the
        // drive root, where Parent is null.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        // With neither found, the path is returned anyway: Tables then comes out empty, and
        // Languages throws on the missing folder.
        return beside;
    }

    private static IReadOnlyDictionary<string, JArray> LoadTables()
    {
        var tables = new Dictionary<string, JArray>(StringComparer.Ordinal);
        foreach (var name in TableSchema.Tables.Keys)
        {
            var path = TablePath(name);
            // A missing file or a top-level value other than an array leaves the table out of the
            // dictionary, but malformed JSON throws.
            if (File.Exists(path) && JToken.Parse(File.ReadAllText(path)) is JArray rows)
            {
                tables[name] = rows;
            }
        }

        return tables;
    }

    private static IReadOnlyDictionary<string, JObject> LoadLanguages()
    {
        var languages = new Dictionary<string, JObject>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(Path.Combine(Root, "Localization"), "*.json").Order(StringComparer.Ordinal))
        {
            languages[Path.GetFileNameWithoutExtension(path)] = JObject.Parse(File.ReadAllText(path));
        }

        return languages;
    }
}
