/*
 * A fixed key and text pair that HandleAttribution.LogEventWithParam sends as the only value of an
 * event.
 */
namespace LastBasement.Game.Core.Sdk.Analytics;

/// <summary>One attribution value.</summary>
public sealed class AttributionParams
{
    private readonly string key;
    private readonly string value;

    public AttributionParams(string key, string value)
    {
        this.key = key;
        this.value = value;
    }

    public string Key => key;

    public string Value => value;
}
