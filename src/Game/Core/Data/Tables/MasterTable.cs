using System.Runtime.CompilerServices;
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
    /// <see cref="First(Func{TRow, bool}, string, object[])"/> by a key handed to a static match, so a hit makes no
    /// closure and boxes nothing: spawns look rows up this way every few frames. A tuple key fills the miss text's
    /// arguments in order.
    /// </summary>
    protected TRow? First<TKey>(TKey key, Func<TRow, TKey, bool> match, string missText)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i], key))
            {
                return rows[i];
            }
        }
        Log.Error(missText, MissArguments(key));
        return default;
    }

    private static object?[] MissArguments<TKey>(TKey key)
    {
        if (key is not ITuple tuple)
        {
            return [key];
        }
        var arguments = new object?[tuple.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            arguments[i] = tuple[i];
        }
        return arguments;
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
