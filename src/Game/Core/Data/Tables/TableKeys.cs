using Newtonsoft.Json;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// A table's key column as it is read: the key field (the first field of the first row) and, for each row, the
/// key's value, or nothing when the row has no key or a null one. Gathered during the one read of the text.
/// </summary>
internal sealed class TableKeys
{
    private readonly List<object?> _ids = new();
    private object? _current;
    private bool _firstField;

    /// <summary>The key field, or nothing before a first row with a field.</summary>
    public string? Key { get; private set; }

    /// <summary>Each row's key value (a long, double, string or bool as read), or nothing when it has none.</summary>
    public IReadOnlyList<object?> Ids => _ids;

    public void StartRow()
    {
        _current = null;
        _firstField = _ids.Count == 0;
    }

    /// <summary>One field of the row, the reader standing on its value; a later field of the same name wins.</summary>
    public void See(string field, JsonReader reader)
    {
        if (_firstField)
        {
            Key = field;
            _firstField = false;
        }
        if (string.Equals(field, Key, StringComparison.Ordinal))
        {
            _current = reader.TokenType is JsonToken.Null or JsonToken.StartObject or JsonToken.StartArray ? null : reader.Value;
        }
    }

    public void EndRow() => _ids.Add(_current);
}
