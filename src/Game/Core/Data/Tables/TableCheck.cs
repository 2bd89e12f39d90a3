using LastBasement.Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// The cheap invariants of a loaded table, checked on the keys gathered while it was read: every row carries its
/// table's key field (the first field of the table's rows) and key ids do not repeat, except in the tables that
/// group rows by their key. Each problem is one error naming the table, the row and the field; the game runs on with
/// the table as read. A table that does not read has already been reported by its reader.
/// </summary>
internal static class TableCheck
{
    /// <summary>Checks one table's keys; the number of problems found.</summary>
    public static int Run(string table, TableKeys keys)
    {
        if (keys.Key is not { } key)
        {
            return 0;
        }
        var unique = !IsGrouped(table);
        var seen = new Dictionary<object, int>();
        var problems = 0;
        for (var i = 0; i < keys.Ids.Count; i++)
        {
            if (keys.Ids[i] is not { } id)
            {
                Log.Error("Table {0} row {1} has no key field \"{2}\"", table, i, key);
                problems++;
                continue;
            }
            if (unique && !seen.TryAdd(id, i))
            {
                Log.Error("Table {0} row {1}: \"{2}\" {3} repeats row {4}", table, i, key, new JValue(id).ToString(Formatting.None), seen[id]);
                problems++;
            }
        }
        return problems;
    }

    // Keyed by a group id with several rows each (a level, a wave, an item of the pack...).
    private static bool IsGrouped(string table) =>
        table is "EnemyStatMasterData" or "SurvivorStatMasterData" or "SpawnerMasterData" or "PackageMasterData" or "SubscriptionMasterData";
}
