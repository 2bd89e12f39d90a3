using Newtonsoft.Json;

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

    /// <summary>Parses the text; the JSON literal null parses as no payload.</summary>
    public static bool TryParse<TPayload>(string text, out TPayload? payload, out string error)
        where TPayload : class
    {
        try
        {
            payload = JsonConvert.DeserializeObject<TPayload>(text, Reading);
            error = "";
            return true;
        }
        catch (JsonException ex)
        {
            payload = null;
            error = ex.Message;
            return false;
        }
    }
}
