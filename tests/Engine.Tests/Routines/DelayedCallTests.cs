/*
 * Checks calls scheduled by method name on a component: when they run, how they are cancelled, and
 * what an unknown name does. The constructor gives each test a fresh Caller, which records the
 * frame of each call, and Host.Step moves time on.
 */
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Routines;

public sealed class DelayedCallTests : EngineTest
{
    /// <summary>
    /// Ring records the frame number and Quiet its negative, so one list tells both which method
    /// ran and when. Quiet is private, which shows that calls by name reach private methods.
    /// </summary>
    private sealed class Caller : Behaviour
    {
        public List<int> Calls { get; } = new();

        public void Ring() => Calls.Add(Time.FrameCount);

        private void Quiet() => Calls.Add(-Time.FrameCount);
    }

    private readonly Caller _caller;

    public DelayedCallTests() => _caller = new SceneObject("caller").AddComponent<Caller>();

    /// <summary>
    /// One second takes ten steps of 0.1, or twenty at half speed. At scale 0 the call never comes
    /// due, marked by -1, and must still be pending after the 50 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(0f, -1)]
    public void A_call_by_name_waits_for_scaled_seconds(float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;

        _caller.Invoke(nameof(Caller.Ring), 1f);
        Host.Step(50, 0.1f);

        Assert.Equal(expectedFrame < 0 ? Array.Empty<int>() : new[] { expectedFrame }, _caller.Calls);
        Assert.Equal(expectedFrame < 0, _caller.IsInvoking(nameof(Caller.Ring)));
    }

    [Fact]
    public void Several_calls_of_one_name_coexist_and_cancel_together()
    {
        _caller.Invoke(nameof(Caller.Ring), 0.1f);
        _caller.Invoke(nameof(Caller.Ring), 0.3f);
        _caller.Invoke("Quiet", 0.3f);
        Host.Step(2, 0.1f);
        Assert.Equal(new[] { 1 }, _caller.Calls);
        Assert.True(_caller.IsInvoking(nameof(Caller.Ring)));

        // At 0.2 seconds the first Ring has run and the second is pending. Cancelling by name
        // drops that one only, so Quiet still runs in frame 3 and is recorded as -3.
        _caller.CancelInvoke(nameof(Caller.Ring));
        Host.Step(5, 0.1f);

        Assert.Equal(new[] { 1, -3 }, _caller.Calls);
        Assert.False(_caller.IsInvoking());
    }

    [Fact]
    public void An_unknown_method_is_logged_and_nothing_is_scheduled()
    {
        using var log = Logging.Log.Capture();

        // The unknown name must not throw here; it shows up as one logged error.
        _caller.Invoke("Missing", 0.1f);

        Assert.Single(log.Errors);
        Assert.False(_caller.IsInvoking());
    }
}
