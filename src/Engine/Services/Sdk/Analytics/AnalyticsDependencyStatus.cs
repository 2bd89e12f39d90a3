/*
 * Carries the result of the dependency check, which AnalyticsStandIn picks from its constructor
 * flag.
 */
namespace LastBasement.Engine.Services.Sdk.Analytics;

public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
