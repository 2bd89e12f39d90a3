/*
 * Checks when an entry raises its start, named events and completion as its play time advances.
 * Most tests set an entry, attach the log, and pass Run a list of time steps, then compare the
 * text, in which a bar separates the updates. The rest read the entry's own counters and times, or
 * count events over thousands of frames. An event fires in the update whose time reaches it, and
 * several loops crossed in one update fire one after another.
 */
using System.Globalization;
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class TrackEntryEventTests
{
    private readonly AnimationState _state = new(RigFixtures.Data);
    private readonly EventLog _log = new();

    /// <summary>
    /// The numbers are delay, entry time scale, start offset and then the steps. The delay runs in
    /// unscaled time: with delay 0.2, scale 2 and a step of 0.3, play time is (0.3 - 0.2) × 2 = 0.2
    /// s, so only the start fires. A start offset skips the events before it but not one exactly on
    /// it, and a step of zero fires nothing, not even the start.
    /// </summary>
    [Theory]
    // swing: one-shot, 1 s, "attack" and "crit" at 0.3, "done" at 1.
    [InlineData("swing", false, 0f, 1f, 0f, "0.2 0.2 0.7", "start | attack crit | done complete")]
    [InlineData("swing", false, 0f, 1f, 0f, "2", "start attack crit done complete")]
    [InlineData("swing", false, 0f, 1f, 0f, "1.5 1 1", "start attack crit done complete | |")]
    [InlineData("swing", false, 0.5f, 1f, 0f, "0.4 0.2 0.5", "| start | attack crit")]
    [InlineData("swing", false, 0.5f, 1f, 0f, "0.8", "start attack crit")]
    [InlineData("swing", false, 0f, 2f, 0f, "0.1 0.1 0.4", "start | attack crit | done complete")]
    [InlineData("swing", false, 0.2f, 2f, 0f, "0.3", "start")]
    [InlineData("swing", false, 0f, 0f, 0f, "1 1", "start |")]
    [InlineData("swing", false, 0f, 1f, 0.5f, "0.1 0.5", "start | done complete")]
    [InlineData("swing", false, 0f, 1f, 0.3f, "0.1", "start attack crit")]
    [InlineData("swing", false, 0f, 1f, 0f, "0 0 0.3", "| | start attack crit")]
    // walk: looping, 0.5 s, "left" at 0 and "right" at 0.25.
    [InlineData("walk", true, 0f, 1f, 0f, "0.1 0.2 0.3", "start left | right | complete left")]
    [InlineData("walk", true, 0f, 1f, 0f, "1.1", "start left right complete left right complete left")]
    [InlineData("walk", true, 0f, 1f, 0.3f, "0.1 0.2", "start | complete left")]
    [InlineData("walk", false, 0f, 1f, 0f, "0.4 0.4", "start left right | complete")]
    // pulse: looping, 1 s, "beat" exactly at the loop end, before that loop's complete.
    [InlineData("pulse", true, 0f, 1f, 0f, "1 1", "start beat complete | beat complete")]
    [InlineData("pulse", true, 0f, 1f, 0f, "0.5 0.5 0.5", "start | beat complete |")]
    public void Events_fire_in_time_order_as_play_time_crosses_them(
        string animation, bool loop, float delay, float timeScale, float start, string steps, string expected)
    {
        var entry = _state.SetAnimation(0, animation, loop);
        // These may be set after SetAnimation because nothing is evaluated until the first update.
        entry.Delay = delay;
        entry.TimeScale = timeScale;
        entry.AnimationStart = start;
        _log.Watch(entry);

        Run(steps);

        Assert.Equal(expected, _log.ToString());
    }

    /// <summary>
    /// A state scale of zero holds back even the start, whereas an entry whose own scale is zero
    /// still starts. At 0.5, two steps of 0.5 s reach 0.25 s and then 0.5 s, so "attack" falls in
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5 0.5", "start | attack crit")]
    [InlineData(0f, "1 1", "|")]
    public void The_state_time_scale_scales_every_entry(float stateScale, string steps, string expected)
    {
        _state.TimeScale = stateScale;
        _log.Watch(_state.SetAnimation(0, "swing", false));

        Run(steps);

        Assert.Equal(expected, _log.ToString());
    }

    [Fact]
    public void Not_updating_fires_nothing_and_the_entry_resumes_where_it_was()
    {
        var entry = _state.SetAnimation(0, "swing", false);
        _log.Watch(entry);

        Assert.Equal("", _log.ToString());
        Run("0.2 0.2");

        Assert.Equal("start | attack crit", _log.ToString());
        Assert.Equal(0.4f, entry.TrackTime, 5);
    }

    [Fact]
    public void Completion_is_counted_per_loop()
    {
        var loop = _state.SetAnimation(0, "walk", true);
        var once = _state.SetAnimation(1, "swing", false);

        _state.Update(0.4f);
        Assert.False(loop.IsComplete);
        Assert.False(once.IsComplete);

        // Walk has now run 0.4 + 1.2 = 1.6 s, three loops of 0.5 s and 0.1 s into the fourth.
        // Swing does not run on but stays at its duration, 1 s.
        _state.Update(1.2f);
        Assert.Equal(3, loop.CompletedLoops);
        Assert.True(once.IsComplete);
        Assert.Equal(1f, once.AnimationTime);
        Assert.Equal(0.1f, loop.AnimationTime, 4);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.037f)]
    public void Long_loops_fire_every_loop_exactly_once(float frame)
    {
        var entry = _state.SetAnimation(0, "walk", true);
        var counts = new Dictionary<string, int> { ["left"] = 0, ["right"] = 0, ["complete"] = 0 };
        entry.Event += name => counts[name]++;
        entry.Complete += () => counts["complete"]++;

        for (var i = 0; i < 20_000; i++)
        {
            _state.Update(frame);
        }

        // The expected count comes from the entry's own track time, not from frame × 20,000,
        // because adding up so many floats drifts. At 1/144 s this is roughly 139 s, or 277 loops.
        var loops = (int)(entry.TrackTime / 0.5f);
        Assert.Equal(loops, counts["complete"]);
        Assert.Equal(loops, entry.CompletedLoops);
        // "left" sits at time 0, so the loop now in progress has already fired it, one more than
        // the completed loops. "right" is one ahead only once that loop has passed 0.25 s.
        Assert.Equal(loops + 1, counts["left"]);
        Assert.Equal(entry.AnimationTime >= 0.25f ? loops + 1 : loops, counts["right"]);
    }

    [Fact]
    public void Both_tracks_fire_track_0_first()
    {
        _log.Watch(_state.SetAnimation(0, "walk", true), "0:");
        _log.Watch(_state.SetAnimation(1, "swing", false), "1:");

        // Order goes by track before time: walk's "right" at 0.25 s is logged ahead of swing's
        // start, though that lies earlier on the clock.
        _state.Update(0.3f);

        Assert.Equal("0:start 0:left 0:right 1:start 1:attack 1:crit", _log.ToString());
    }

    [Fact]
    public void Unknown_animation_and_track_are_refused()
    {
        Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "fly", false));
        // The state has tracks 0 and 1 only, so 2 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => _state.SetAnimation(2, "walk", false));
    }

    private void Run(string steps)
    {
        var first = true;
        foreach (var step in steps.Split(' '))
        {
            if (!first)
            {
                // The bar goes between updates and not after the last, so three steps give two
                // bars, and an update that fires nothing still shows as an empty part.
                _log.EndUpdate();
            }
            first = false;
            // The invariant culture keeps "0.2" readable on machines whose language uses a decimal
            // comma.
            _state.Update(float.Parse(step, CultureInfo.InvariantCulture));
        }
    }
}
