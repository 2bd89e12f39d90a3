/*
 * Carries one transport trial's figures; both percentiles are NaN when nothing was delivered.
 */
namespace LastBasement.Bench;

internal sealed record TransportBenchResult(double MessagesPerSecond, double P50Ms, double P99Ms, double DeliveredRatio, bool OpenAtEnd);
