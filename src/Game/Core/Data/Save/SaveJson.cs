using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// The JSON of the save files: written indented with nulls kept; read with keys matched exactly and then
/// without regard to case, missing or null values left at zero and unknown keys ignored.
/// </summary>
internal static class SaveJson
{
    private static readonly JsonSerializerSettings Writing = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Include,
    };

    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
    };

    public static string Serialize(object payload) => JsonConvert.SerializeObject(payload, Writing);

    /// <summary>
    /// Parses the text. Valid JSON that holds no records of the payload's shape (the literal null, or an object with
    /// none of the record's keys) fails like text that does not parse.
    /// </summary>
    public static bool TryParse<TPayload>(string text, out TPayload? payload, out string error)
        where TPayload : class
    {
        payload = null;
        try
        {
            var token = ReadToken(text);
            if (token.Type == JTokenType.Null)
            {
                error = "it holds null";
                return false;
            }
            if (token is JObject record && !record.Properties().Any(p => KnowsKey(typeof(TPayload), p.Name)))
            {
                error = "it holds no " + typeof(TPayload).Name + " keys";
                return false;
            }
            payload = token.ToObject<TPayload>(JsonSerializer.Create(Reading));
            error = payload is null ? "it holds no records" : "";
            return payload is not null;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>True when the text is a JSON list with at least one entry.</summary>
    public static bool IsNonEmptyList(string text)
    {
        try
        {
            return ReadToken(text) is JArray { Count: > 0 };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static JToken ReadToken(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = Reading.DateParseHandling,
            FloatParseHandling = Reading.FloatParseHandling,
        };
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException("Additional text after the JSON value");
            }
        }
        return token;
    }

    private static bool KnowsKey(Type record, string key) =>
        record.GetFields().Any(f => string.Equals(f.Name, key, StringComparison.OrdinalIgnoreCase))
        || record.GetProperties().Any(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase));
}
