using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// A table of rows in file order, with the lookup forms every table uses. Lookups scan from the first row;
/// a one-row lookup returns the first match.
/// </summary>
public abstract class MasterTable<T, TRow> : Master<T>
    where T : MasterTable<T, TRow>, new()
{
    private List<TRow>? _rows;

    /// <summary>The stored rows in file order; empty before loading.</summary>
    public IReadOnlyList<TRow> Rows => (IReadOnlyList<TRow>?)_rows ?? Array.Empty<TRow>();

    /// <summary>Reads the rows, then checks their keys (each problem logged; the rows stay as read).</summary>
    public override void LoadData(string path)
    {
        var keys = new TableKeys();
        _rows = TableReader.Read<TRow>(LoadJsonFromFile(path), path, keys);
        TableCheck.Run(Path.GetFileName(path), keys);
    }

    /// <summary>The first matching row; on a miss logs the miss text (filled with the arguments) and returns nothing.</summary>
    protected TRow? First(Func<TRow, bool> match, string missText, params object[] args)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i]))
            {
                return rows[i];
            }
        }
        Log.Error(missText, args);
        return default;
    }

    /// <summary>
    /// <see cref="First(Func{TRow, bool}, string, object[])"/> by one id handed to a static match, so a hit makes no
    /// closure and boxes nothing: spawns look rows up this way every few frames.
    /// </summary>
    protected TRow? First(int id, Func<TRow, int, bool> match, string missText)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i], id))
            {
                return rows[i];
            }
        }
        Log.Error(missText, id);
        return default;
    }

    /// <summary>The same by an id and a level.</summary>
    protected TRow? First(int id, int level, Func<TRow, int, int, bool> match, string missText)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i], id, level))
            {
                return rows[i];
            }
        }
        Log.Error(missText, id, level);
        return default;
    }

    /// <summary>The first matching row, or nothing, silently.</summary>
    protected TRow? FirstOrNone(Func<TRow, bool> match) => Rows.FirstOrDefault(match);

    /// <summary>A new array of every matching row.</summary>
    protected TRow[] All(Func<TRow, bool> match) => Rows.Where(match).ToArray();

    /// <summary>A new list of every matching row; logs the miss text when it is empty.</summary>
    protected List<TRow> AllOrWarn(Func<TRow, bool> match, string missText, params object[] args)
    {
        var found = Rows.Where(match).ToList();
        if (found.Count == 0)
        {
            Log.Error(missText, args);
        }
        return found;
    }

    /// <summary>The first row of each distinct key, in order of first appearance.</summary>
    protected TRow[] FirstOfEach<TKey>(Func<TRow, TKey> key) => Rows.DistinctBy(key).ToArray();

    /// <summary>A new array copy of the whole table.</summary>
    protected TRow[] Copy() => Rows.ToArray();
}
