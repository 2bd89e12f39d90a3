/*
 * Reads typed values from a JSON row through one lookup that matches keys by exact case and throws
 * with the whole row in the message. The casts convert between number kinds, so literal types are
 * checked in TableShapeTests instead.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

/// <summary>Typed reads of a table row, failing loudly on a missing key.</summary>
internal static class RowValues
{
    public static int Int(this JObject row, string key) => (int)Value(row, key);

    public static double Float(this JObject row, string key) => (double)Value(row, key);

    public static bool Bool(this JObject row, string key) => (bool)Value(row, key);

    /// <summary>
    /// A JSON null becomes "", while an absent key still throws in Value.
    /// </summary>
    public static string Text(this JObject row, string key) => (string?)Value(row, key) ?? "";

    private static JToken Value(JObject row, string key) =>
        row.TryGetValue(key, StringComparison.Ordinal, out var value)
            ? value
            : throw new KeyNotFoundException($"row has no key \"{key}\": {row.ToString(Newtonsoft.Json.Formatting.None)}");
}
