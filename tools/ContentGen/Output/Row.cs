namespace LastBasement.Tools.ContentGen.Output;

/// <summary>
/// The values of one table row by field name. The game's row type decides which fields a row has, their order
/// and their types (<see cref="GameRows"/>); a name it does not know fails the generation.
/// </summary>
internal sealed class Row
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> Values => _values;

    public Row Int(string key, int value) => Set(key, value);

    /// <summary>Float fields are rounded so that float noise never reaches the files.</summary>
    public Row Float(string key, double value) => Set(key, Math.Round(value, 4));

    public Row Bool(string key, bool value) => Set(key, value);

    public Row Text(string key, string value) => Set(key, value);

    private Row Set(string key, object value)
    {
        _values[key] = value;
        return this;
    }
}
