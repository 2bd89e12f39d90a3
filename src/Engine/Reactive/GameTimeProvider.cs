using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Reactive;

/// <summary>
/// A TimeProvider on the engine's scaled or unscaled game time. Timers fire in the loop's async phase on
/// the main thread, never on thread-pool timers; a scaled timer stands still at time scale 0.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    private readonly GameClock _clock;
    private readonly bool _unscaled;
    private readonly List<GameTimer> _timers = new();
    private readonly List<GameTimer> _created = new();

    public GameTimeProvider(GameClock clock, bool unscaled)
    {
        _clock = clock;
        _unscaled = unscaled;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() =>
        (long)((_unscaled ? _clock.UnscaledTimeSinceStartAsDouble : _clock.TimeSinceStartAsDouble) * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (_created)
        {
            _created.Add(timer);
        }
        return timer;
    }

    internal void Run()
    {
        lock (_created)
        {
            // Timers may be created from other threads; they join the main thread's list here.
            if (_created.Count > 0)
            {
                _timers.AddRange(_created);
                _created.Clear();
            }
        }
        if (_timers.Count == 0)
        {
            return;
        }
        var now = GetTimestamp();
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            if (timer.Disposed || timer.DueTicks > now)
            {
                continue;
            }
            // A periodic timer behind by several periods catches up one period per frame.
            timer.DueTicks = timer.PeriodTicks > 0 ? timer.DueTicks + timer.PeriodTicks : long.MaxValue;
            try
            {
                timer.Callback(timer.State);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Unhandled exception in a game-time timer");
            }
        }
        _timers.RemoveAll(static t => t.Disposed);
    }
}
