/*
 * Keeps one ad revenue report in memory, with Values in the order they were copied.
 */
namespace LastBasement.Engine.Services.Sdk.Attribution;

public sealed record AdRevenueRecord(
    string Network, string MediationType, double Revenue, string Currency, IReadOnlyList<KeyValuePair<string, string>> Values);
