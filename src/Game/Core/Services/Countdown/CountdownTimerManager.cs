using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Platform;
using R3;

namespace LastBasement.Game.Core.Services.Countdown;

/// <summary>
/// Counts down to the next local midnight, the daily reset of the reward screens. Once a second it tells the
/// update subscribers the target time; at the first tick at or after midnight it moves the target to the
/// following midnight and tells the reset subscribers. The ticker runs on the engine's unscaled time, so a paused
/// game (time scale 0) still counts; the dates come from the wall clock. Subscribers remove their callbacks
/// before they are destroyed.
/// </summary>
public sealed class CountdownTimerManager : SceneSingleton<CountdownTimerManager>
{
    public static readonly TimeSpan TickPeriod = TimeSpan.FromSeconds(1);

    private IDisposable? countdownDisposable;

    /// <summary>Called on every tick with the target time, in the order the callbacks were added.</summary>
    public event Action<DateTime>? UpdateCountdownAction;

    /// <summary>Called after the target moved on to the next midnight.</summary>
    public event Action? ResetCountdownAction;

    /// <summary>The next local midnight.</summary>
    public DateTime targetDate { get; private set; }

    /// <summary>Starts the ticker while the target lies ahead, else resets at once without one.</summary>
    public void StartCountdown()
    {
        if ((targetDate - WallClock.Now).TotalSeconds > 0)
        {
            countdownDisposable?.Dispose();
            countdownDisposable = Observable.Interval(TickPeriod, EngineLoop.Require().UnscaledTime)
                .Subscribe(_ => Tick())
                .AddTo(this);
        }
        else
        {
            ResetCountdown();
        }
    }

    public void CheckResetCountdown()
    {
        if ((targetDate - WallClock.Now).TotalSeconds <= 0)
        {
            ResetCountdown();
        }
    }

    /// <summary>Moves the target to the midnight after the current time; the ticker keeps running.</summary>
    public void ResetCountdown()
    {
        targetDate = NextMidnight();
        ResetCountdownAction?.Invoke();
    }

    public void StopCountdown()
    {
        countdownDisposable?.Dispose();
        countdownDisposable = null;
    }

    protected override void Start()
    {
        targetDate = NextMidnight();
        StartCountdown();
    }

    private static DateTime NextMidnight() => WallClock.Today.AddDays(1);

    /// <summary>The tick that crosses midnight still reports the old target before the reset.</summary>
    private void Tick()
    {
        UpdateCountdownAction?.Invoke(targetDate);
        CheckResetCountdown();
    }
}
