using Newtonsoft.Json;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// Reads a table's JSON text (an array of row objects) into rows. Absent keys give zero values, unknown keys
/// are ignored, and any value of the wrong type fails the whole table. Each row's key goes to the keys on the way.
/// </summary>
internal static class TableReader
{
    public static List<TRow> Read<TRow>(string text, string path, TableKeys keys)
    {
        var rows = new List<TRow>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return rows;
        }
        var layout = RowLayout.For(typeof(TRow));
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                PropertyNameTable = layout.Names,
            };
            var values = layout.NewValues();
            if (!reader.Read() || reader.TokenType == JsonToken.Null)
            {
                return rows;
            }
            if (reader.TokenType != JsonToken.StartArray)
            {
                throw new InvalidDataException($"the text is a {reader.TokenType}, not an array of rows");
            }
            while (reader.Read() && reader.TokenType != JsonToken.EndArray)
            {
                if (reader.TokenType != JsonToken.StartObject)
                {
                    throw new InvalidDataException($"row {rows.Count} is a {reader.TokenType}, not an object");
                }
                try
                {
                    rows.Add((TRow)layout.Build(reader, values, keys));
                }
                catch (InvalidDataException ex)
                {
                    throw new InvalidDataException($"row {rows.Count}: {ex.Message}");
                }
            }
            if (reader.TokenType != JsonToken.EndArray)
            {
                throw new InvalidDataException("the array of rows is not closed");
            }
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}", ex);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}", ex);
        }
        return rows;
    }
}
