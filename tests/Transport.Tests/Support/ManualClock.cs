/*
 * Timestamp, UTC time and elapsed time all derive from one counter, so a single Advance moves them
 * together; atomic access lets other threads read it meanwhile.
 */
namespace LastBasement.Transport.Tests.Support;

/// <summary>A time source that moves only when the test advances it.</summary>
internal sealed class ManualClock : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private long _ticks;

    /// <summary>
    /// One timestamp unit equals one TimeSpan tick, so no scaling is needed.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp());

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public TimeSpan Elapsed => TimeSpan.FromTicks(GetTimestamp());

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
