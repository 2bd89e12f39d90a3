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
}
