/*
 * Records attribution events and ad revenue. Both calls follow one path: copy the caller's values,
 * add a record to the list in memory, append a JSON line, then log that line. The two kinds share
 * one file and are told apart by their property, "event" or "ad_revenue".
 */
using LastBasement.Engine.Logging;
using Newtonsoft.Json;

namespace LastBasement.Engine.Services.Sdk.Attribution;

/// <summary>
/// The attribution SDK on the desktop: events and ad revenue go to memory and as one JSON line each
/// to "attribution.jsonl" in the data folder. Nothing here is asynchronous.
/// </summary>
public sealed class AttributionStandIn
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLinesFile _file = new(FileName);
    private readonly List<AttributionEvent> _events = new();
    private readonly List<AdRevenueRecord> _revenues = new();

    public IReadOnlyList<AttributionEvent> Events => _events;

    public IReadOnlyList<AdRevenueRecord> AdRevenues => _revenues;

    public IReadOnlyList<string> Lines => _file.Lines;

    public void SendEvent(string name, Dictionary<string, string>? values)
    {
        // The record and the JSON line use the same copy, so a caller that reuses or changes its
        // dictionary afterwards does not alter the recorded event.
        var copy = Copy(values);
        _events.Add(new AttributionEvent(name, copy));
        var line = _file.Append(writer =>
        {
            writer.WritePropertyName("event");
            writer.WriteValue(name);
            WriteValues(writer, copy);
        });
        Log.Info("Attribution stand-in: {0}", line);
    }

    public void LogAdRevenue(string network, string mediationType, double revenue, string currency, Dictionary<string, string>? values)
    {
        var copy = Copy(values);
        _revenues.Add(new AdRevenueRecord(network, mediationType, revenue, currency, copy));
        var line = _file.Append(writer =>
        {
            // The revenue fields are nested under "ad_revenue", while "values" follows beside that
            // object, at the same level as in an event's line.
            writer.WritePropertyName("ad_revenue");
            writer.WriteStartObject();
            writer.WritePropertyName("network");
            writer.WriteValue(network);
            writer.WritePropertyName("mediation");
            writer.WriteValue(mediationType);
            writer.WritePropertyName("revenue");
            writer.WriteValue(revenue);
            writer.WritePropertyName("currency");
            writer.WriteValue(currency);
            writer.WriteEndObject();
            WriteValues(writer, copy);
        });
        Log.Info("Attribution stand-in: {0}", line);
    }

    /// <summary>
    /// Null becomes an empty array, so neither the records nor WriteValues has to handle null.
    /// </summary>
    private static KeyValuePair<string, string>[] Copy(Dictionary<string, string>? values) =>
        values?.ToArray() ?? Array.Empty<KeyValuePair<string, string>>();

    /// <summary>
    /// Writes "values" even when there are no pairs, as an empty object. It starts with a property
    /// name, so the writer must be inside an open object when this is called.
    /// </summary>
    private static void WriteValues(JsonTextWriter writer, IEnumerable<KeyValuePair<string, string>> values)
    {
        writer.WritePropertyName("values");
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            writer.WriteValue(value);
        }
        writer.WriteEndObject();
    }
}
