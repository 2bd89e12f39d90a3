using System.Globalization;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>The "hh:mm:ss until the reset" line of the reward screens, filled placeholder-safe into a localised text.</summary>
public static class CountdownText
{
    /// <summary>The text for the time left until <paramref name="target"/>, or none once it has passed.</summary>
    public static string? Format(string key, DateTime target)
    {
        var span = target - WallClock.Now;
        if (span <= TimeSpan.Zero)
        {
            return null;
        }
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
        return StringUtility.FormatString(Constant.Localized.KeyToLog(key), [clock]);
    }
}
