/*
 * Checks a single value tween from start to end: delay, loops, start values, eases, callback
 * order, pausing, killing and owner links. Most tests animate one probe from 2 to 10, feed frame
 * times to the runner, and compare the value and, where callbacks matter, the log. Probe.To sets a
 * linear ease, which keeps the expected numbers easy to work out; the tests about eases and
 * vectors create their tweens directly on the runner.
 */
using System.Numerics;
using LastBasement.Engine.Curves;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    private readonly TweenRunner _runner = new();
    /// <summary>
    /// Starting at 2 makes the distance to 10 equal to 8, so a quarter of the way is 4 and half is
    /// 6.
    /// </summary>
    private readonly Probe _probe = new() { Value = 2f };

    /// <summary>
    /// Time left over when the delay ends is used for the tween: one frame of 1.5 s covers the 0.5
    /// s delay and the whole second after it. A duration of 0 completes on the first update even if
    /// no time passes, while a real duration does not move on frames of 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, new[] { 0.25f }, 4f, false)]
    [InlineData(1f, 0f, new[] { 0.5f, 0.5f }, 10f, true)]
    [InlineData(1f, 0f, new[] { 3f }, 10f, true)]
    [InlineData(1f, 0.5f, new[] { 0.25f }, 2f, false)]
    [InlineData(1f, 0.5f, new[] { 0.5f, 0.5f }, 6f, false)]
    [InlineData(1f, 0.5f, new[] { 1.5f }, 10f, true)]
    [InlineData(0f, 0f, new[] { 0f }, 10f, true)]
    [InlineData(2f, 0f, new[] { 0f, 0f }, 2f, false)]
    public void Duration_and_delay_over_a_run_of_frames(float duration, float delay, float[] deltas, float expected, bool complete)
    {
        var tween = _probe.To(_runner, 10f, duration).SetDelay(delay);

        Probe.Run(_runner, deltas);

        Assert.Equal(expected, _probe.Value, 0.0001f);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(!complete, tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        _probe.To(_runner, 10f, 1f).SetDelay(1f);
        Probe.Run(_runner, 0.5f);
        _probe.Value = 6f;

        Probe.Run(_runner, 0.5f, 0.5f);

        // The delay ends with the second frame, when the value is 6, and half of the way from 6 to
        // 10 is 8. A start value captured at creation would give 6.
        Assert.Equal(8f, _probe.Value, 0.0001f);
    }

    /// <summary>
    /// Restart at 10.25 is a quarter into its eleventh cycle: 2 + 2 = 4. Yoyo at 1.25 is a quarter
    /// of the way back: 10 - 2 = 8. Incremental starts each cycle where the last one ended, 2, 10,
    /// 18, so at 2.5 it is at 18 + 4 = 22.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 6f, 1, false)]
    [InlineData(LoopType.Restart, 3, 5f, 10f, 3, true)]
    [InlineData(LoopType.Restart, -1, 10.25f, 4f, 10, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 8f, 1, false)]
    [InlineData(LoopType.Yoyo, 2, 2f, 2f, 2, true)]
    [InlineData(LoopType.Yoyo, 3, 2.5f, 6f, 2, false)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 22f, 2, false)]
    [InlineData(LoopType.Incremental, 2, 2f, 18f, 2, true)]
    public void Loops(LoopType type, int loops, float time, float expected, int steps, bool complete)
    {
        var stepCount = 0;
        var tween = _probe.To(_runner, 10f, 1f).SetLoops(loops, type).OnStepComplete(() => stepCount++);

        Probe.Run(_runner, time / 2f, time / 2f);

        Assert.Equal(expected, _probe.Value, 0.0001f);
        // A frame may span several cycles, and the step callback must still fire once for each:
        // the 10.25 s case uses two frames of 5.125 s and expects 10 steps.
        Assert.Equal(steps, stepCount);
        Assert.Equal(steps, tween.CompletedLoops);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void Relative_and_from_values()
    {
        var relative = new Probe { Value = 3f };
        var from = new Probe();
        // With SetRelative the 2 is added to the start value, so the tween ends at 3 + 2 = 5. From
        // replaces the probe's current 0 with 8, which puts the halfway point at 9.
        relative.To(_runner, 2f, 1f).SetRelative();
        from.To(_runner, 10f, 1f).From(8f);

        Probe.Run(_runner, 0.5f);
        Assert.Equal(9f, from.Value, 0.0001f);
        Probe.Run(_runner, 0.5f);

        Assert.Equal(5f, relative.Value, 0.0001f);
        Assert.Equal(10f, from.Value, 0.0001f);
    }

    [Fact]
    public void Vector_tweens_move_every_component()
    {
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var v4 = new Vector4(0f, 0f, 0f, 1f);
        _runner.To(() => v2, v => v2 = v, new Vector2(2f, -2f), 1f).SetEase(Ease.Linear);
        _runner.To(() => v3, v => v3 = v, new Vector3(3f), 1f).SetEase(Ease.Linear);
        _runner.To(() => v4, v => v4 = v, new Vector4(1f, 1f, 1f, 0f), 1f).SetEase(Ease.Linear);

        Probe.Run(_runner, 0.5f);

        Assert.Equal(new Vector2(1f, -1f), v2);
        Assert.Equal(new Vector3(2f), v3);
        Assert.Equal(new Vector4(0.5f), v4);
    }

    /// <summary>
    /// At a quarter of the time OutQuad gives 1 - 0.75² = 0.4375, hence 4.375, and the function
    /// gives 0.25² = 0.0625, hence 0.625. The curve rises to 2, so it gives 0.5; its output is used
    /// as it is and not scaled back to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, null, 4.375f)]
    [InlineData(Ease.OutBack, null, 8.1741f)]
    [InlineData(Ease.Linear, "curve", 5f)]
    [InlineData(Ease.Linear, "function", 0.625f)]
    public void Eases_by_enum_curve_or_function(Ease ease, string? custom, float expected)
    {
        var probe = new Probe();
        var tween = _runner.To(() => probe.Value, v => probe.Value = v, 10f, 1f).SetEase(ease);
        // A later SetEase replaces the earlier one.
        if (custom == "curve")
            tween.SetEase(AnimationCurve.Linear(0f, 0f, 1f, 2f));
        if (custom == "function")
            tween.SetEase(t => t * t);

        Probe.Run(_runner, 0.25f);

        Assert.Equal(expected, probe.Value, 0.001f);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var probe = new Probe();
        // Created directly on the runner, since Probe.To would set a linear ease and hide the
        // default.
        _runner.To(() => probe.Value, v => probe.Value = v, 10f, 1f);

        Probe.Run(_runner, 0.5f);

        Assert.Equal(7.5f, probe.Value, 0.0001f);
    }

    [Fact]
    public void Callbacks_fire_in_order_over_a_looping_run()
    {
        Logged(_probe.To(_runner, 10f, 1f).SetLoops(2));

        // The second frame ends the first cycle and the third ends the second, so the last frame
        // must add nothing to the log.
        Probe.Run(_runner, 0.5f, 0.5f, 1f, 1f);

        Assert.Equal(["start", "update", "update", "step", "update", "step", "complete", "kill"], _probe.Log);
    }

    /// <summary>
    /// Completing writes the end value as one more update, then reports step, complete and kill. A
    /// plain kill leaves the value at 6 and skips straight to kill.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, new[] { "start", "update", "kill" })]
    [InlineData(true, 10f, new[] { "start", "update", "update", "step", "complete", "kill" })]
    public void Kill_with_or_without_completion(bool complete, float expected, string[] log)
    {
        var tween = Logged(_probe.To(_runner, 10f, 1f));
        Probe.Run(_runner, 0.5f);

        tween.Kill(complete);
        Probe.Run(_runner, 1f);

        Assert.Equal(expected, _probe.Value, 0.0001f);
        Assert.Equal(log, _probe.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_during_the_delay_never_starts_the_tween()
    {
        var tween = Logged(_probe.To(_runner, 10f, 1f).SetDelay(1f));
        Probe.Run(_runner, 0.5f);

        tween.Kill();

        // The kill callback fires even though the tween never reported a start.
        Assert.Equal(["kill"], _probe.Log);
        Assert.Equal(2f, _probe.Value);
    }

    [Fact]
    public void Complete_ends_an_endless_tween_at_the_end_of_its_cycle()
    {
        var tween = Logged(_probe.To(_runner, 10f, 1f).SetLoops(-1, LoopType.Yoyo));
        Probe.Run(_runner, 1.5f);

        tween.Complete();

        // At 1.5 s the tween is on its way back, so the end of its current cycle is the start
        // value 2, not 10.
        Assert.Equal(2f, _probe.Value, 0.0001f);
        Assert.Equal(["start", "update", "step", "update", "step", "complete", "kill"], _probe.Log);
    }

    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        var tween = _probe.To(_runner, 10f, 1f);
        Probe.Run(_runner, 0.25f);

        tween.Pause();
        Probe.Run(_runner, 0.25f);
        Assert.Equal(4f, _probe.Value, 0.0001f);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Probe.Run(_runner, 0.25f);
        // Time spent paused is lost, not caught up: 0.5 s of play gives 6, where counting the
        // pause would give 8.
        Assert.Equal(6f, _probe.Value, 0.0001f);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 6f)]
    public void At_time_scale_0_only_unscaled_tweens_move(bool ignoreTimeScale, float expected)
    {
        _probe.To(_runner, 10f, 1f).SetUpdate(ignoreTimeScale);

        // The first argument is scaled time and the second unscaled, so 0 and 0.25 stand for a
        // frozen game in which real time goes on.
        _runner.Update(0f, 0.25f);
        _runner.Update(0f, 0.25f);

        Assert.Equal(expected, _probe.Value, 0.0001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_whose_owner_is_gone_stops_silently(bool byToken)
    {
        var alive = true;
        using var lifetime = new CancellationTokenSource();
        var tween = Logged(_probe.To(_runner, 10f, 1f));
        if (byToken)
            tween.SetLink(lifetime.Token);
        else
            tween.SetLink(() => alive);
        Probe.Run(_runner, 0.5f);

        // Both signals are given in either case, but the tween is linked to just one of them.
        alive = false;
        lifetime.Cancel();
        Probe.Run(_runner, 0.25f, 1f);

        Assert.Equal(6f, _probe.Value, 0.0001f);
        // Unlike Kill, losing the owner fires no kill callback, and the value stays at 6.
        Assert.Equal(["start", "update"], _probe.Log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void Settings_that_shape_the_start_are_refused_once_it_has_begun()
    {
        var tween = _probe.To(_runner, 10f, 1f);
        Probe.Run(_runner, 0.1f);

        Assert.Throws<InvalidOperationException>(() => tween.From(0f));
        // These two are refused on fresh tweens as well: a loop count of 0 and a negative duration
        // are out of range, whereas -1 loops means endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => _probe.To(_runner, 1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _probe.To(_runner, 1f, -1f));
    }

    /// <summary>
    /// Every entry goes to the log of _probe, whichever tween is passed in. The setters chain, so
    /// the result can be used as the tween itself.
    /// </summary>
    private ValueTween<float> Logged(ValueTween<float> tween) => tween
        .OnStart(_probe.Note("start"))
        .OnUpdate(_probe.Note("update"))
        .OnStepComplete(_probe.Note("step"))
        .OnComplete(_probe.Note("complete"))
        .OnKill(_probe.Note("kill"));
}
