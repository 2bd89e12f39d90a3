/*
 * Keeps one sent event in memory; an event sent without values has an empty list.
 */
namespace LastBasement.Engine.Services.Sdk.Attribution;

public sealed record AttributionEvent(string Name, IReadOnlyList<KeyValuePair<string, string>> Values);
