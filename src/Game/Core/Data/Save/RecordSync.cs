using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// The load migration of the classes that keep one record per table row: every row whose id has no record yet
/// gets a starting record, in table order. Matching by id keeps records right even if rows are inserted or reordered.
/// </summary>
internal static class RecordSync
{
    public static void AddMissing<TRow, TRecord>(
        IEnumerable<TRow> rows,
        Func<TRow, int> rowId,
        IEnumerable<TRecord> records,
        Func<TRecord, int> recordId,
        Action<TRow> addRecord)
    {
        var known = records.Select(recordId).ToHashSet();
        foreach (var row in rows)
        {
            if (known.Add(rowId(row)))
            {
                addRecord(row);
            }
        }
    }

    /// <summary>The ids of the records that no table row has, as one problem text; nothing when all are known.</summary>
    public static string? Unknown<TRecord>(IEnumerable<TRecord> records, Func<TRecord, int> id, Func<int, bool> isKnown, string what)
    {
        var unknown = records.Select(id).Where(i => !isKnown(i)).ToList();
        return unknown.Count == 0 ? null : $"{what} not in the tables: {string.Join(", ", unknown)}";
    }

    /// <summary>Reads the negative counts as zero; the records it changed, as one problem text.</summary>
    public static string? NegativeAsZero<TRecord>(IEnumerable<TRecord> records, Func<TRecord, int> count, Action<TRecord> setZero, Func<TRecord, int> id, string what)
    {
        var negative = records.Where(r => count(r) < 0).ToList();
        negative.ForEach(setZero);
        return negative.Count == 0 ? null : $"negative {what} used as 0: {string.Join(", ", negative.Select(id))}";
    }

    /// <summary>
    /// One warning for the file's out-of-range values. The records stay (a stored file may rely on them), so a
    /// table row that comes back finds its record again.
    /// </summary>
    public static void WarnOutOfRange(string path, params string?[] problems)
    {
        var found = problems.OfType<string>().ToList();
        if (found.Count > 0)
        {
            Log.Warning("Save file {0} holds values out of range: {1}", path, string.Join("; ", found));
        }
    }
}
