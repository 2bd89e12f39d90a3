/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays them as a
 * unit. Tweens are created on the same runner as the sequence and then handed over to it, after
 * which the sequence moves them. The tests build a timeline, feed frame times through Probe.Run,
 * and compare probe values and the log with positions worked out by hand. Building has to be
 * finished before the first update, as the last test shows.
 */
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so the runner starts empty and the
    /// probes start at 0 with empty logs.
    /// </summary>
    private readonly TweenRunner _runner = new();
    private readonly Probe _a = new();
    private readonly Probe _b = new();
    private readonly Probe _c = new();
    private readonly Probe _d = new();

    /// <summary>
    /// The rows follow from the placements: a plays over 0 to 1, b over 1 to 2, c is joined at b's
    /// start and plays over 1 to 1.5, and d is inserted over 0.5 to 1.5. At 1.25 that gives a = 10,
    /// b = 2.5, c = 5 and d = 7.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float> AppendJoinInsertTimes() => new()
    {
        { 0.25f, 2.5f, 0f, 0f, 0f },
        { 0.75f, 7.5f, 0f, 0f, 2.5f },
        { 1.25f, 10f, 2.5f, 5f, 7.5f },
        { 1.5f, 10f, 5f, 10f, 10f },
        { 2f, 10f, 10f, 10f, 10f },
    };

    [Theory]
    [MemberData(nameof(AppendJoinInsertTimes))]
    public void Append_join_and_insert_place_tweens_on_the_timeline(float time, float a, float b, float c, float d)
    {
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .Join(_c.To(_runner, 10f, 0.5f))
            .Insert(0.5f, _d.To(_runner, 10f, 1f));

        Probe.Run(_runner, time / 2f, time / 2f);

        Assert.Equal(2f, sequence.Duration);
        Assert.Equal([a, b, c, d], new[] { _a.Value, _b.Value, _c.Value, _d.Value });
        Assert.Equal(time >= 2f, sequence.IsComplete);
    }

    [Fact]
    public void Two_tweens_joined_over_the_same_time_play_together_like_a_popup()
    {
        var canvas = new Probe();
        var container = new Probe { Value = -300f };
        var shown = false;
        _runner.Sequence()
            .Append(canvas.To(_runner, 1f, 0.2f))
            .Join(container.To(_runner, 0f, 0.2f))
            .OnComplete(() => shown = true);

        // 0.125 of 0.2 s is 62.5 % of the way, so the container has -300 * 0.375 = -112.5 left.
        // The next frame overshoots the end, yet both values must land exactly.
        Probe.Run(_runner, 0.125f);
        Assert.Equal((0.625f, -112.5f, false), (canvas.Value, container.Value, shown));

        Probe.Run(_runner, 0.125f);
        Assert.Equal((1f, 0f, true), (canvas.Value, container.Value, shown));
    }

    [Fact]
    public void Intervals_shift_and_extend_the_timeline()
    {
        // The prepended half second moves the tween already placed to 0.5 to 1.5; the appended one
        // puts the callback at 2. After 1 s the tween is therefore halfway, and at 1.75 the log is
        // still empty.
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .PrependInterval(0.5f)
            .AppendInterval(0.5f)
            .AppendCallback(_a.Note("end"));

        Probe.Run(_runner, 1f);
        Assert.Equal(5f, _a.Value);
        Probe.Run(_runner, 0.75f);
        Assert.Empty(_a.Log);
        Probe.Run(_runner, 0.25f);

        Assert.Equal(2f, sequence.Duration);
        Assert.Equal(["end"], _a.Log);
    }

    [Fact]
    public void A_delay_on_a_placed_tween_is_part_of_its_room()
    {
        // The first tween takes 0.5 + 1 = 1.5 s of the timeline, so the second runs from 1.5 to
        // 2.5 and is halfway at 2 s.
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f).SetDelay(0.5f))
            .Append(_b.To(_runner, 10f, 1f));

        Probe.Run(_runner, 0.75f);
        Assert.Equal(2.5f, _a.Value);
        Probe.Run(_runner, 1.25f);

        Assert.Equal(2.5f, sequence.Duration);
        Assert.Equal(5f, _b.Value);
    }

    [Theory]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f })]
    [InlineData(new[] { 2f })]
    public void Callbacks_fire_in_timeline_order_even_in_one_long_frame(float[] frames)
    {
        var log = _a.Log;
        // Starts at a value the tween cannot produce, so a callback that never ran is noticed.
        var seenAtMiddle = -1f;
        _runner.Sequence()
            .AppendCallback(_a.Note("first"))
            .Append(_a.To(_runner, 10f, 1f).OnStart(_a.Note("tween start")).OnComplete(_a.Note("tween complete")))
            .InsertCallback(0.5f, _a.Note("middle"))
            .InsertCallback(0.5f, () => seenAtMiddle = _a.Value)
            .AppendCallback(_a.Note("last"))
            .OnStart(_a.Note("sequence start"))
            .OnComplete(_a.Note("sequence complete"))
            .OnKill(_a.Note("sequence kill"));

        Probe.Run(_runner, frames);

        Assert.Equal(
            ["sequence start", "first", "tween start", "middle", "tween complete", "last", "sequence complete", "sequence kill"],
            log);
        // Even when one 2 s frame covers the whole timeline, the tween is first brought to 0.5 s
        // before the callbacks there run. Jumping straight to the end would show 10 here.
        Assert.Equal(5f, seenAtMiddle);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        // The inner sequence fills 1 to 3 of the outer timeline and c follows over 3 to 4, so the
        // checks at 1.5, 2.5 and 3.5 s each catch one tween halfway.
        var inner = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .OnComplete(_a.Note("inner complete"));
        _runner.Sequence()
            .AppendInterval(1f)
            .Append(inner)
            .Append(_c.To(_runner, 10f, 1f).OnStart(_a.Note("c start")))
            .OnComplete(_a.Note("outer complete"));

        Probe.Run(_runner, 1.5f);
        Assert.Equal([5f, 0f, 0f], new[] { _a.Value, _b.Value, _c.Value });
        Probe.Run(_runner, 1f);
        Assert.Equal([10f, 5f, 0f], new[] { _a.Value, _b.Value, _c.Value });
        Probe.Run(_runner, 1f);

        Assert.Equal([10f, 10f, 5f], new[] { _a.Value, _b.Value, _c.Value });
        Assert.Equal(["inner complete", "c start"], _a.Log);
        // Nested sequences and their tweens are not counted; the outer sequence is the one active
        // entry.
        Assert.Equal(1, _runner.ActiveCount);
    }

    /// <summary>
    /// One cycle lasts 2 s. At 2.5 s Restart is 0.5 s into the second cycle, with a = 5 and b back
    /// at 0, while Yoyo has run back to position 1.5, with a = 10 and b = 5. The callback at the
    /// end of the timeline does not fire again on the way back, so Yoyo counts 1 even at 4 s.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 5f, 0f, 1)]
    [InlineData(LoopType.Restart, 4f, 10f, 10f, 2)]
    [InlineData(LoopType.Incremental, 2.5f, 5f, 0f, 1)]
    [InlineData(LoopType.Yoyo, 2.5f, 10f, 5f, 1)]
    [InlineData(LoopType.Yoyo, 3.5f, 5f, 0f, 1)]
    [InlineData(LoopType.Yoyo, 4f, 0f, 0f, 1)]
    public void Loops_replay_or_reverse_the_timeline(LoopType type, float time, float a, float b, int callbacks)
    {
        var count = 0;
        _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .AppendCallback(() => count++)
            .SetLoops(2, type);

        Probe.Run(_runner, time / 4f, time / 4f, time / 4f, time / 4f);

        Assert.Equal([a, b], new[] { _a.Value, _b.Value });
        Assert.Equal(callbacks, count);
    }

    [Fact]
    public void Each_restarted_cycle_fires_the_callbacks_of_its_tweens_again()
    {
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f).OnComplete(_a.Note("a complete")))
            .AppendCallback(_a.Note("call"))
            .SetLoops(3);

        Probe.Run(_runner, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f);

        Assert.True(sequence.IsComplete);
        Assert.Equal(["a complete", "call", "a complete", "call", "a complete", "call"], _a.Log);
    }

    /// <summary>
    /// Killing without completion freezes the values where they are and fires only the kill
    /// callback. With completion the rest of the timeline is played out first, including the
    /// callback that was still ahead, and then complete and kill follow.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0f, new[] { "kill" })]
    [InlineData(true, 10f, 10f, new[] { "call", "complete", "kill" })]
    public void Killing_a_sequence_stops_or_finishes_its_tweens(bool complete, float a, float b, string[] log)
    {
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .AppendCallback(_a.Note("call"))
            .Append(_b.To(_runner, 10f, 1f))
            .OnComplete(_a.Note("complete"))
            .OnKill(_a.Note("kill"));
        Probe.Run(_runner, 0.5f);

        sequence.Kill(complete);
        // A further update shows that nothing moves or fires after the kill.
        Probe.Run(_runner, 1f);

        Assert.Equal([a, b], new[] { _a.Value, _b.Value });
        Assert.Equal(log, _a.Log);
    }

    [Fact]
    public void A_tween_in_a_sequence_does_not_play_on_its_own()
    {
        var tween = _a.To(_runner, 10f, 1f);
        var sequence = _runner.Sequence().Append(tween);
        // With the sequence paused, any movement of the tween could only come from the runner
        // playing it directly.
        sequence.Pause();

        Probe.Run(_runner, 0.5f);

        Assert.Equal(0f, _a.Value);
        Assert.Equal(1, _runner.ActiveCount);
        Assert.Throws<InvalidOperationException>(() => tween.Kill());
    }

    [Fact]
    public void Building_mistakes_are_refused()
    {
        var begun = _a.To(_runner, 10f, 1f);
        var sequence = _runner.Sequence().Append(_b.To(_runner, 1f, 1f));
        // One update is enough to begin both the loose tween and the sequence; from then on
        // neither can be placed or extended.
        Probe.Run(_runner, 0.1f);

        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(begun));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // An endless tween has no length, so nothing could be placed after it. The same rule is
        // checked below for a tween that already belongs to a sequence.
        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(_c.To(_runner, 1f, 1f).SetLoops(-1)));
        var owned = _d.To(_runner, 1f, 1f);
        var inner = _runner.Sequence();
        // Both get a parent here. An owned tween cannot join a second sequence, and an inner
        // sequence, even an empty one, can no longer grow because its room in the parent is fixed.
        _runner.Sequence().Append(owned).Append(inner);
        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(owned));
        Assert.Throws<InvalidOperationException>(() => owned.SetLoops(-1));
        Assert.Throws<InvalidOperationException>(() => inner.AppendInterval(1f));
    }
}
