/*
 * Open picks the starting values from the file, its backup or nothing, and settles once whether
 * the store may write. The getters read only the dictionary; a Set or a successful DeleteKey
 * changes it and then calls Save, which rewrites the whole file. A failed save leaves the new
 * value in memory. The dictionary has no lock, so calls must not overlap across threads.
 */
using System.Numerics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Preferences;

/// <summary>
/// Ints, floats and strings by key, written through to a small JSON file after each change: atomically, the previous
/// file kept as "name.bak". A damaged file is moved aside and its backup read; a file that cannot be read at all is
/// left as it is and never overwritten. A value of the wrong type or range reads as the default, with one warning.
/// </summary>
public sealed class PreferencesStore
{
    private readonly Dictionary<string, JValue> _values;
    /// <summary>
    /// Keys already warned about. Set and DeleteKey take the key out, so a later wrong value under
    /// it warns again.
    /// </summary>
    private readonly HashSet<string> _warned = new();
    private readonly string? _path;
    /// <summary>
    /// True when Open found something at the path that it could neither read nor move aside; Save
    /// then returns early and changes live only in memory.
    /// </summary>
    private readonly bool _keepFile;
    private bool _saveFailed;

    private PreferencesStore(string? path, Dictionary<string, JValue> values, bool keepFile)
    {
        _path = path;
        _values = values;
        _keepFile = keepFile;
    }

    public static PreferencesStore InMemory() => new(null, new Dictionary<string, JValue>(), keepFile: false);

    public static PreferencesStore Open(string path)
    {
        var backup = BackupOf(path);
        // Path.Exists is also true for a directory, which then fails in ReadAllText and is kept,
        // instead of passing for a missing file.
        if (!Path.Exists(path))
        {
            // The backup is checked here first so that a first run, with neither file, starts
            // empty without FromBackup logging an error.
            return new PreferencesStore(path, File.Exists(backup) ? FromBackup(path) : new Dictionary<string, JValue>(), keepFile: false);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences file {0} cannot be read ({1}); defaults are used and the file is left as it is", path, ex.Message);
            return new PreferencesStore(path, new Dictionary<string, JValue>(), keepFile: true);
        }
        if (TryParse(text, out var values, out var error))
        {
            return new PreferencesStore(path, values, keepFile: false);
        }
        try
        {
            // KeepAside runs while the arguments are evaluated, so the move comes before the log
            // line, and if it throws only the catch below logs. With the path now free, the next
            // Save has no file to replace and leaves the existing backup alone.
            Log.Error("Preferences file {0} could not be read ({1}); it is kept as {2}", path, error, DamagedFile.KeepAside(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences file {0} could not be read ({1}) nor set aside ({2}); defaults are used and the file is left as it is", path, error, ex.Message);
            return new PreferencesStore(path, new Dictionary<string, JValue>(), keepFile: true);
        }
        return new PreferencesStore(path, FromBackup(path), keepFile: false);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        // Json.NET holds both parsed integers and those from SetInt as long. 3000000000 is a long
        // but fails the range test, so the default is returned.
        if (v.Value is long number and >= int.MinValue and <= int.MaxValue)
        {
            return (int)number;
        }
        return Mistyped(key, v, "an int", defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        // A whole number such as 5 in the file is a long and reads as 5f. NaN marks the other
        // types; a double too big for a float, such as 1e300, becomes infinity and fails the same
        // IsFinite test.
        var number = v.Value switch
        {
            double d => (float)d,
            long l => l,
            _ => float.NaN,
        };
        return float.IsFinite(number) ? number : Mistyped(key, v, "a float", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        return v.Value is string text ? text : Mistyped(key, v, "a string", defaultValue);
    }

    /// <summary>
    /// True for a value of any type, even one whose getter falls back to the default.
    /// </summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, new JValue(value));

    /// <summary>
    /// The cast matters: a JValue made from a float would box a float, which GetFloat matches
    /// neither as double nor as long.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public void SetString(string key, string value) => Set(key, new JValue(value));

    public void DeleteKey(string key)
    {
        // Deleting an absent key writes nothing.
        if (_values.Remove(key))
        {
            _warned.Remove(key);
            Save();
        }
    }

    private static string BackupOf(string path) => path + ".bak";

    private static bool TryParse(string text, out Dictionary<string, JValue> values, out string error)
    {
        values = new Dictionary<string, JValue>();
        try
        {
            // Valid JSON with another root, such as an array or a bare number, counts as damaged
            // just as a syntax error does.
            if (JToken.Parse(text) is not JObject root)
            {
                error = "it holds no object of keys";
                return false;
            }
            foreach (var (key, token) in root)
            {
                // Nested objects and arrays are skipped, so the next save writes the file without
                // them.
                if (token is JValue value)
                {
                    values[key] = value;
                }
            }
            error = "";
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    private static Dictionary<string, JValue> FromBackup(string path)
    {
        var backup = BackupOf(path);
        if (!File.Exists(backup))
        {
            Log.Error("Preferences file {0} has no backup; defaults are used", path);
            return new Dictionary<string, JValue>();
        }
        try
        {
            if (TryParse(File.ReadAllText(backup), out var values, out var error))
            {
                Log.Warning("Preferences file {0} was restored from its backup", path);
                return values;
            }
            Log.Error("The backup {0} could not be read either ({1}); defaults are used", backup, error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("The backup {0} could not be read either ({1}); defaults are used", backup, ex.Message);
        }
        return new Dictionary<string, JValue>();
    }

    private T Mistyped<T>(string key, JValue value, string expected, T defaultValue)
    {
        // Add returns false for a key already in the set, which keeps a getter called each frame
        // to one warning.
        if (_warned.Add(key))
        {
            // Numbers are shown as written because their range may be the trouble; for the rest
            // only the type is logged, so a string's text stays out of the log.
            var shown = value.Value is BigInteger or long or double ? value.ToString(Formatting.None) : value.Type.ToString();
            Log.Warning("Preference {0} holds {1}, not {2} in range; {3} is used", key, shown, expected, defaultValue);
        }
        return defaultValue;
    }

    private void Set(string key, JValue value)
    {
        _values[key] = value;
        _warned.Remove(key);
        Save();
    }

    private void Save()
    {
        if (_path is null || _keepFile)
        {
            return;
        }
        var root = new JObject();
        // Ordinal order makes the text depend only on the keys and values, not on insertion order
        // or culture.
        foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }
        try
        {
            // Opening the temporary file would fail in a missing folder, since FileStream creates
            // none.
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.WriteAllText(_path, root.ToString(Formatting.Indented), BackupOf(_path));
            // A success ends the run of failures, so the next failure is logged again.
            _saveFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Once per run of failures: a setting changed every frame must not flood the log.
            if (!_saveFailed)
            {
                Log.Error("Preferences could not be saved to {0}: {1}", _path, ex.Message);
            }
            _saveFailed = true;
        }
    }
}
