using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Preferences;

/// <summary>
/// Ints, floats and strings by key, written through to a small JSON file (atomically) after each change.
/// A value read with the wrong type gives the default.
/// </summary>
public sealed class PreferencesStore
{
    private readonly Dictionary<string, JValue> _values;
    private readonly string? _path;

    private PreferencesStore(string? path, Dictionary<string, JValue> values)
    {
        _path = path;
        _values = values;
    }

    public static PreferencesStore InMemory() => new(null, new Dictionary<string, JValue>());

    public static PreferencesStore Open(string path)
    {
        var values = new Dictionary<string, JValue>();
        if (File.Exists(path))
        {
            try
            {
                var root = JObject.Parse(File.ReadAllText(path));
                foreach (var (key, token) in root)
                {
                    if (token is JValue value)
                    {
                        values[key] = value;
                    }
                }
            }
            catch (Exception ex) when (ex is JsonException or IOException)
            {
                Log.Error("Preferences file {0} could not be read, starting empty: {1}", path, ex.Message);
            }
        }
        return new PreferencesStore(path, values);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Type == JTokenType.Integer ? v.Value<int>() : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Type is JTokenType.Float or JTokenType.Integer
            ? v.Value<float>()
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Type == JTokenType.String ? v.Value<string>()! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, new JValue(value));

    public void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public void SetString(string key, string value) => Set(key, new JValue(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    private void Set(string key, JValue value)
    {
        _values[key] = value;
        Save();
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
        }
        var root = new JObject();
        foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.WriteAllText(_path, root.ToString(Formatting.Indented));
        }
        catch (IOException ex)
        {
            Log.Error("Preferences could not be saved to {0}: {1}", _path, ex.Message);
        }
    }

}
