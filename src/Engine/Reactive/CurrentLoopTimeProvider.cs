namespace LastBasement.Engine.Reactive;

/// <summary>
/// R3's default time provider: the scaled game time of the loop that is current where a timer is made, so that
/// engines side by side in one process each keep their own time.
/// </summary>
public sealed class CurrentLoopTimeProvider : TimeProvider
{
    public static CurrentLoopTimeProvider Instance { get; } = new();

    private CurrentLoopTimeProvider()
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Loop().ScaledTime.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Loop().ScaledTime.CreateTimer(callback, state, dueTime, period);

    private static EngineLoop Loop() =>
        EngineLoop.Current ?? throw new InvalidOperationException("No engine is running to drive game-time timers.");
}
