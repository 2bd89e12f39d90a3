namespace LastBasement.Engine.Services.Sdk.Analytics;

/// <summary>An event as the analytics stand-in recorded it, parameters in the order sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);
