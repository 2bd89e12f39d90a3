using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// Dates in save records: local time as "yyyyMMddHHmmss". "00010101000000", "0" and the empty text all mean never.
/// </summary>
public static class SaveDate
{
    public const string Pattern = "yyyyMMddHHmmss";

    /// <summary>The minimum date, the usual way to write never.</summary>
    public const string Never = "00010101000000";

    public static string Now() => Format(WallClock.Now);

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>The stored date, or <see cref="DateTime.MinValue"/> for never; an unreadable date counts as never, with a warning.</summary>
    public static DateTime Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == "0")
        {
            return DateTime.MinValue;
        }
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            return time;
        }
        Log.Warning("Unreadable save date \"{0}\" counts as never", text);
        return DateTime.MinValue;
    }

    /// <summary>Whether the stored date lies on another calendar day than today (never does).</summary>
    public static bool IsOtherDay(string? text)
    {
        var time = Parse(text);
        return time == DateTime.MinValue || time.Date != WallClock.Today;
    }
}
