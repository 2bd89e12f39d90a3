/*
 * Checks that reactive streams follow the engine's frame loop: value polling, timers and errors
 * thrown by subscribers. Frames and game time advance through Host.Step, so each expected value
 * can be traced to a step.
 */
using LastBasement.Engine.Tests.Support;
using R3;

namespace LastBasement.Engine.Tests.Reactive;

public sealed class ReactiveTests : EngineTest
{
    private sealed class Holder
    {
        public int Value { get; set; }
    }

    [Fact]
    public void Every_value_changed_reports_at_once_then_at_most_once_per_frame_until_destroyed()
    {
        var holder = new Holder();
        var owner = new SceneObject("view");
        var seen = new List<int>();
        Observable.EveryValueChanged(holder, h => h.Value, owner.DestroyToken).Subscribe(seen.Add);
        Assert.Equal(new[] { 0 }, seen);

        // Two writes before one step: only the latest, 2, is seen. The second step adds nothing
        // because the value has not changed.
        holder.Value = 1;
        holder.Value = 2;
        Host.Step();
        Host.Step();
        holder.Value = 3;
        Host.Step();
        // Destroying the owner cancels its DestroyToken and ends the stream, so the later 4 is not
        // reported.
        SceneObject.Destroy(owner);
        Host.Step();
        holder.Value = 4;
        Host.Step();

        Assert.Equal(new[] { 0, 2, 3 }, seen);
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 0)]
    public void The_default_time_provider_runs_on_scaled_game_time(float timeScale, int expectedTicks)
    {
        Time.TimeScale = timeScale;
        var ticks = 0;

        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++);
        // 35 steps of 0.1 make 3.5 seconds, half a second past the third tick, so rounding cannot
        // change the count. At time scale 0 no game time passes.
        Host.Step(35, 0.1f);

        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_stream_keeps_working()
    {
        using var log = Logging.Log.Capture();
        var clicks = new Subject<Unit>();
        var handled = 0;
        clicks.Subscribe(_ =>
        {
            handled++;
            throw new InvalidOperationException("click failed");
        });

        clicks.OnNext(Unit.Default);
        // The second click shows that the first exception neither reached the caller nor ended the
        // subscription.
        clicks.OnNext(Unit.Default);

        Assert.Equal(2, handled);
        Assert.Equal(2, log.Errors.Count(e => e.Contains("click failed")));
    }
}
