using LastBasement.Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// The cheap invariants of the loaded tables, checked at start-up: every row carries its table's key field (the
/// first field of the table's rows) and key ids do not repeat, except in the tables that group rows by their key.
/// Each problem is one error naming the table, the row and the field; the game runs on with the table as read.
/// </summary>
internal static class TableCheck
{
    /// <summary>Checks each table's text; the number of problems found.</summary>
    public static int Run(IEnumerable<(string Path, string? Text)> tables) => tables.Sum(t => Check(Path.GetFileName(t.Path), t.Text));

    private static int Check(string table, string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || Parse(text) is not { Count: > 0 } rows || rows[0] is not JObject first || first.Properties().FirstOrDefault() is not { } keyProperty)
        {
            return 0;
        }
        var key = keyProperty.Name;
        var unique = !IsGrouped(table);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var problems = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row)
            {
                continue;
            }
            if (row.Property(key, StringComparison.Ordinal) is not { Value: JValue { Type: not JTokenType.Null } value })
            {
                Log.Error("Table {0} row {1} has no key field \"{2}\"", table, i, key);
                problems++;
                continue;
            }
            var id = value.ToString(Formatting.None);
            if (unique && !seen.TryAdd(id, i))
            {
                Log.Error("Table {0} row {1}: \"{2}\" {3} repeats row {4}", table, i, key, id, seen[id]);
                problems++;
            }
        }
        return problems;
    }

    // Keyed by a group id with several rows each (a level, a wave, an item of the pack...).
    private static bool IsGrouped(string table) =>
        table is "EnemyStatMasterData" or "SurvivorStatMasterData" or "SpawnerMasterData" or "PackageMasterData" or "SubscriptionMasterData";

    // A table that does not parse has already been reported by its reader.
    private static JArray? Parse(string text)
    {
        try
        {
            return JToken.Parse(text) as JArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
