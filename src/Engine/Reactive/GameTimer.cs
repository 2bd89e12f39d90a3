/*
 * Holds the due tick and period that GameTimeProvider.Run checks against game time. Dispose only
 * sets a flag, on which Run skips the timer and drops it from its list.
 */
namespace LastBasement.Engine.Reactive;

/// <summary>A timer on game time, fired by the loop on the main thread.</summary>
internal sealed class GameTimer : ITimer
{
    private readonly GameTimeProvider _owner;

    public GameTimer(GameTimeProvider owner, TimerCallback callback, object? state)
    {
        _owner = owner;
        Callback = callback;
        State = state;
    }

    public TimerCallback Callback { get; }

    public object? State { get; }

    public long DueTicks { get; set; } = long.MaxValue;

    public long PeriodTicks { get; set; }

    public bool Disposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (Disposed)
        {
            return false;
        }
        // Two seconds from timestamp 50,000,000 gives 70,000,000; a negative time other than
        // infinite is due at once.
        DueTicks = dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : _owner.GetTimestamp() + Math.Max(0, dueTime.Ticks);
        // Zero means one shot: Run sets DueTicks to long.MaxValue before the callback, which may
        // call Change to fire again.
        PeriodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
        return true;
    }

    public void Dispose() => Disposed = true;

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
