/*
 * Drives CountdownTimerManager through midnight with a manual wall clock and a headless engine
 * host. The constructor installs the clock, subscribes to both events and runs one empty frame;
 * Run then moves clock and engine together, and the handlers record what was reported. The clock
 * starts two seconds before midnight, so the second one-second tick is the one that crosses it.
 */
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Services.Countdown;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class CountdownTimerManagerTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so four frames add up to exactly one second and Run(1f)
    /// yields one tick.
    /// </summary>
    private const float Frame = 0.25f;
    private static readonly DateTime Midnight = new(2026, 3, 11);

    private readonly HeadlessHost _host = new();
    private readonly ManualWallClock _clock = new(Midnight.AddSeconds(-2));
    private readonly List<DateTime> _updates = new();
    private readonly CountdownTimerManager _countdown;
    private int _resets;

    public CountdownTimerManagerTests()
    {
        // Set before Instance is first read, so that the countdown works from the test's time and
        // not the machine's.
        WallClock.Current = _clock;
        _countdown = CountdownTimerManager.Instance;
        _countdown.UpdateCountdownAction += OnUpdate;
        _countdown.ResetCountdownAction += OnReset;
        // Runs one frame of zero length, which brings the engine forward without using up any of
        // the first second.
        _host.Step(1, 0f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_tick_that_crosses_midnight_reports_the_old_target_then_resets_once()
    {
        Assert.Equal(Midnight, _countdown.targetDate);
        Run(1f);
        Assert.Equal(new[] { Midnight }, _updates);
        Assert.Equal(0, _resets);
        Run(1f);
        // The crossing tick still reports the old target; the reset moves the target on
        // afterwards.
        Assert.Equal(new[] { Midnight, Midnight }, _updates);
        Assert.Equal(1, _resets);
        Assert.Equal(Midnight.AddDays(1), _countdown.targetDate);
        Run(3f);
        Assert.Equal((5, 1), (_updates.Count, _resets));
    }

    /// <summary>
    /// From two seconds before midnight, a jump of 3 seconds lands one second past it, so the next
    /// tick resets. A jump back of 24 hours keeps the old target, now a day further off.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(-24 * 3600, 1, 0)]
    public void A_clock_moved_forward_resets_at_the_next_tick_and_one_moved_back_waits(int jumpSeconds, int ticks, int resets)
    {
        _clock.Advance(TimeSpan.FromSeconds(jumpSeconds));
        Run(ticks);
        Assert.Equal((ticks, resets), (_updates.Count, _resets));
        Assert.Equal(resets == 1 ? Midnight.AddDays(1) : Midnight, _countdown.targetDate);
    }

    [Fact]
    public void Ticks_go_on_while_the_game_is_paused_and_stop_with_the_ticker()
    {
        Time.TimeScale = 0f;
        Run(1f);
        Assert.Single(_updates);
        _countdown.StopCountdown();
        Run(3f);
        Assert.Single(_updates);
    }

    [Fact]
    public void Starting_with_a_target_in_the_past_resets_at_once_without_a_ticker()
    {
        _countdown.StopCountdown();
        _clock.Advance(TimeSpan.FromDays(2));
        _countdown.StartCountdown();
        // The clock stands two seconds before the midnight two days on, so the new target less two
        // days is Midnight again.
        Assert.Equal((1, Midnight), (_resets, _countdown.targetDate.AddDays(-2)));
        Run(2f);
        Assert.Empty(_updates);
    }

    [Fact]
    public void A_removed_callback_is_no_longer_called()
    {
        _countdown.UpdateCountdownAction -= OnUpdate;
        Run(2f);
        Assert.Empty(_updates);
        Assert.Equal(1, _resets);
    }

    private void OnUpdate(DateTime target) => _updates.Add(target);

    private void OnReset() => _resets++;

    /// <summary>The wall clock and the engine's real time move together.</summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            // The clock moves before the frame, so a tick inside that frame reads the time the
            // frame ends at.
            _clock.Advance(TimeSpan.FromSeconds(Frame));
            _host.Step(1, Frame);
        }
    }
}
