/*
 * Checks how the runner treats its set of active tweens while callbacks change it: tweens created,
 * killed or failing in the middle of an update. Further tests cover killing by id or all at once,
 * the memory cost of a frame, and the static facade that forwards to a current runner. Tweens are
 * updated in order of creation, which several of the tests depend on.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Tweening;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class TweenRunnerTests
{
    private readonly TweenRunner _runner = new();
    private readonly Probe _a = new();
    private readonly Probe _b = new();

    [Fact]
    public void A_tween_created_in_a_callback_starts_on_the_next_update()
    {
        _a.To(_runner, 10f, 0.5f).OnComplete(() => _b.To(_runner, 10f, 1f));

        Probe.Run(_runner, 0.5f);
        // The finished tween has left and the new one is already counted, but it gets no time from
        // the update that created it.
        Assert.Equal((10f, 0f, 1), (_a.Value, _b.Value, _runner.ActiveCount));

        Probe.Run(_runner, 0.5f);
        Assert.Equal(5f, _b.Value);
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_one_in_the_same_update_does_not_move()
    {
        ValueTween<float>? victim = null;
        // The variable is still null here and is filled on the next line, before any update can
        // run the callback. The second frame kills the victim again, and the single log entry
        // shows that this does nothing more.
        _a.To(_runner, 10f, 1f).OnUpdate(() => victim!.Kill());
        victim = _b.To(_runner, 10f, 1f).OnKill(_b.Note("kill"));

        Probe.Run(_runner, 0.5f, 0.5f);

        Assert.Equal((10f, 0f), (_a.Value, _b.Value));
        Assert.Equal(["kill"], _b.Log);
    }

    [Fact]
    public void A_tween_killing_itself_mid_update_fires_no_completion()
    {
        ValueTween<float>? self = null;
        self = _a.To(_runner, 10f, 1f)
            .OnUpdate(() => self!.Kill())
            .OnComplete(_a.Note("complete"))
            .OnKill(_a.Note("kill"));

        // The frame is longer than the tween, so without the kill in OnUpdate the completion would
        // follow in the same update.
        Probe.Run(_runner, 2f);

        Assert.Equal(["kill"], _a.Log);
    }

    [Fact]
    public void A_sequence_callback_that_kills_its_sequence_stops_the_rest()
    {
        Sequence? sequence = null;
        sequence = _runner.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .Append(_a.To(_runner, 10f, 1f))
            .OnComplete(_a.Note("complete"));

        // The callback sits at time 0, ahead of the tween, so the kill has to stop a frame that
        // would otherwise play everything.
        Probe.Run(_runner, 2f);

        Assert.Equal(0f, _a.Value);
        Assert.Empty(_a.Log);
    }

    [Fact]
    public void A_throwing_callback_drops_its_tween_and_the_others_play_on()
    {
        using var log = Log.Capture();
        var failing = _a.To(_runner, 10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        _b.To(_runner, 10f, 1f);

        Probe.Run(_runner, 0.5f, 0.25f);

        Assert.False(failing.IsActive);
        // The failing tween had written 5 before its callback threw, and it keeps that value. The
        // other one gets both frames: 0.75 s gives 7.5.
        Assert.Equal((5f, 7.5f), (_a.Value, _b.Value));
        Assert.Single(log.Errors, e => e.Contains("boom"));
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_id_reaches_only_that_id(bool complete, float killed, int completions)
    {
        var completed = 0;
        _a.To(_runner, 10f, 1f).SetId("popup").OnComplete(() => completed++);
        _b.To(_runner, 10f, 1f).SetId("other");
        Probe.Run(_runner, 0.5f);

        Assert.Equal(1, _runner.Kill("popup", complete));
        Assert.False(_runner.IsTweening("popup"));
        Assert.True(_runner.IsTweening("other"));
        Probe.Run(_runner, 0.25f);

        Assert.Equal((killed, 7.5f, completions), (_a.Value, _b.Value, completed));
    }

    [Fact]
    public void Kill_all_with_completion_ends_every_tween()
    {
        _a.To(_runner, 10f, 1f);
        // An endless tween has no final loop, so completing it means finishing the current cycle,
        // here at 10.
        _b.To(_runner, 10f, 1f).SetLoops(-1);
        Probe.Run(_runner, 0.5f);

        _runner.KillAll(complete: true);

        Assert.Equal((10f, 10f, 0), (_a.Value, _b.Value, _runner.ActiveCount));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 50; i++)
        {
            var probe = new Probe();
            probe.To(_runner, 10f, 100f).SetLoops(-1, LoopType.Yoyo);
            _runner.Sequence()
                .Append(new Probe().To(_runner, 1f, 1f))
                .Join(new Probe().To(_runner, 1f, 2f))
                .AppendCallback(() => probe.Value++)
                .SetLoops(-1);
        }
        // Lets the tweens start before counting, so that one-time start-up allocations stay out of
        // the measurement.
        Probe.Run(_runner, 0.1f, 0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 100 frames of 0.05 s make 5 s, enough for the 2 s sequences to restart and run their
        // callbacks while being measured.
        for (var frame = 0; frame < 100; frame++)
            _runner.Update(0.05f, 0.05f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_static_facade_works_on_the_current_runner()
    {
        // The current runner is static state shared with other tests, so it is put back even when
        // an assertion fails.
        var previous = Tweens.Current;
        try
        {
            Tweens.Current = _runner;
            Tweens.To(() => _a.Value, v => _a.Value = v, 10f, 1f).SetEase(Ease.Linear).SetId(7);
            var called = false;
            Tweens.DelayedCall(0.5f, () => called = true);

            Probe.Run(_runner, 0.5f);
            Assert.Equal((5f, true), (_a.Value, called));
            Assert.Equal(1, Tweens.Kill(7));
        }
        finally
        {
            Tweens.Current = previous;
        }
    }
}
