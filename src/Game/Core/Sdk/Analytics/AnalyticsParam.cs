/*
 * A changeable key and text pair, which HandleAnalytics converts to the SDK's own parameter type
 * when it sends an event.
 */
using System.Globalization;

namespace LastBasement.Game.Core.Sdk.Analytics;

/// <summary>An analytics parameter; a number is kept as its decimal text.</summary>
public sealed class AnalyticsParam
{
    private string key;
    private string value;

    public AnalyticsParam(string key, string value)
    {
        this.key = key;
        this.value = value;
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 1.5 becomes "1.5", never
    /// "1,5".
    /// </summary>
    public AnalyticsParam(string key, object value)
        : this(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
    {
    }

    public string Key => key;

    public string Value => value;

    public void SetKey(string newKey) => key = newKey;

    public void SetValue(string newValue) => value = newValue;
}
