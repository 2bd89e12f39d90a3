using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Services.Sdk;

/// <summary>Parses JSON keeping every string a string: text that looks like a date is not turned into one.</summary>
internal static class StrictJson
{
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read())
        {
            throw new JsonReaderException("Additional text after the JSON value.");
        }
        return token;
    }

    /// <summary>The top-level object of <paramref name="text"/>.</summary>
    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("The file must hold one JSON object.");
}
