/*
 * Saves the whole schedule as one JSON array and rebuilds it in a later run. NotificationsStandIn
 * calls Write after each change and Read from Initialize when the earlier schedule is kept. A
 * failed write is logged and leaves the in-memory schedule as it was. Reading is all or nothing:
 * one entry that cannot be parsed discards the whole list.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Services.Sdk.Notifications;

/// <summary>The schedule as "notifications.json" in the data folder: what a tester reads to see what was scheduled.</summary>
internal static class NotificationScheduleFile
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// Write and Entry must use the same format. It has no fractions or zone, so 10:00:00.9 is read
    /// back as 10:00:00.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    public static void Write(IEnumerable<ScheduledNotification> schedule)
    {
        // The cast cuts an interval to whole seconds, so 90.7 seconds is stored as 90; a one-time
        // notification stores null.
        var array = new JArray(schedule.Select(n => new JObject
        {
            ["id"] = n.Id,
            ["title"] = n.Title,
            ["body"] = n.Body,
            ["fireTime"] = n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
            ["repeatSeconds"] = n.RepeatInterval is { } interval ? (long)interval.TotalSeconds : null,
        }));
        try
        {
            AtomicFile.WriteAllText(AppPaths.DataFile(FileName), array.ToString(Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not write {0}: {1}", FileName, e.Message);
        }
    }

    /// <summary>The schedule kept from an earlier run; a missing or damaged file reads as none.</summary>
    public static List<ScheduledNotification> Read()
    {
        var path = AppPaths.DataFile(FileName);
        if (!File.Exists(path))
        {
            return new List<ScheduledNotification>();
        }
        try
        {
            // A root that is not an array throws here so that it takes the same log-and-ignore
            // path as malformed JSON.
            var entries = StrictJson.Parse(File.ReadAllText(path)) as JArray ?? throw new JsonReaderException("The schedule must be a JSON array.");
            // ToList runs Entry inside the try; a lazy sequence would throw later in the caller,
            // past the catch.
            return entries.Select(Entry).ToList();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidCastException or ArgumentException)
        {
            Log.Error("Ignoring {0}: {1}", FileName, e.Message);
            return new List<ScheduledNotification>();
        }
    }

    private static ScheduledNotification Entry(JToken token)
    {
        var repeat = token.Value<long?>("repeatSeconds");
        // A missing time becomes empty text, which ParseExact rejects with a FormatException that
        // Read catches.
        var fireTime = DateTime.ParseExact(token.Value<string>("fireTime") ?? "", TimeFormat, CultureInfo.InvariantCulture);
        // A missing, zero or negative repeat gives a one-time notification, which keeps a zero
        // interval away from the division in NotificationsStandIn.Deliver.
        return new ScheduledNotification(
            token.Value<int>("id"),
            token.Value<string>("title") ?? "",
            token.Value<string>("body") ?? "",
            fireTime,
            repeat is > 0 ? TimeSpan.FromSeconds(repeat.Value) : null);
    }
}
