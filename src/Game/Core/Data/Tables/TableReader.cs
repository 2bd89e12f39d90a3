using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// Reads a table's JSON text (an array of row objects) into rows. Absent keys give zero values, unknown keys
/// are ignored, and any value of the wrong type fails the whole table.
/// </summary>
internal static class TableReader
{
    public static List<TRow> Read<TRow>(string text, string path)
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
            };
            var root = JToken.ReadFrom(reader);
            if (root.Type == JTokenType.Null)
            {
                return rows;
            }
            if (root is not JArray array)
            {
                throw new InvalidDataException($"the text is a {root.Type}, not an array of rows");
            }
            for (var i = 0; i < array.Count; i++)
            {
                if (array[i] is not JObject row)
                {
                    throw new InvalidDataException($"row {i} is a {array[i].Type}, not an object");
                }
                try
                {
                    rows.Add((TRow)layout.Build(row));
                }
                catch (InvalidDataException ex)
                {
                    throw new InvalidDataException($"row {i}: {ex.Message}");
                }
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
