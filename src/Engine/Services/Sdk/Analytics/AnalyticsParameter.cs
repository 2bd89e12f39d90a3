/*
 * Carries a key with its value; the constructor chosen fills one value property and leaves the
 * other null, so a non-null DoubleValue makes AnalyticsStandIn write a number.
 */
namespace LastBasement.Engine.Services.Sdk.Analytics;

/// <summary>One event parameter: text or a floating-point number.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string key, string value)
    {
        Key = key;
        StringValue = value;
    }

    public AnalyticsParameter(string key, double value)
    {
        Key = key;
        DoubleValue = value;
    }

    public string Key { get; }

    public string? StringValue { get; }

    public double? DoubleValue { get; }
}
