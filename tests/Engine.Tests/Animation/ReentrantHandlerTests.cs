/*
 * Checks what an animation state does when a handler replaces or clears tracks while an update is
 * still firing events. Each test sets entries on the tracks, subscribes an event log or a counter
 * to them, advances time with Update and compares what was recorded. EndUpdate puts the bar into
 * the log, so its text shows which update an event came from. Times come from the shared rig:
 * "swing" has "attack" and "crit" at 0.3 s and "done" at 1 s, while "walk" loops every 0.5 s.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Engine.Tests.Animation;

public sealed class ReentrantHandlerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each begins with empty
    /// tracks and an empty log.
    /// </summary>
    private readonly AnimationState _state = new(RigFixtures.Data);
    private readonly EventLog _log = new();

    [Fact]
    public void Replacing_the_entry_inside_an_event_stops_its_remaining_events()
    {
        var swing = _state.SetAnimation(0, "swing", false);
        _log.Watch(swing);
        swing.Event += name =>
        {
            if (name == "attack")
            {
                // Subscribing inside the handler still catches "walk:start", because the new entry
                // raises nothing until the next update.
                _log.Watch(_state.SetAnimation(0, "walk", true), "walk:");
            }
        };

        // Two seconds would cross all of swing, so only the replacement at 0.3 s can keep "crit",
        // "done" and the completion out of the log.
        _state.Update(2f);
        _log.EndUpdate();
        _state.Update(0.3f);

        // "crit" shares attack's time and "done" lies in the same update: neither fires; the new entry starts next update.
        Assert.Equal("start attack | walk:start walk:left walk:right", _log.ToString());
        Assert.False(swing.IsActive);
    }

    [Fact]
    public void An_entry_replaced_before_its_events_never_fires_them()
    {
        var swing = _state.SetAnimation(0, "swing", false);
        _log.Watch(swing, "swing:");
        _state.Update(0.1f);

        _log.Watch(_state.SetAnimation(0, "pulse", true), "pulse:");
        // Three seconds of the 1 s loop give three pairs of beat and complete. Swing had reached
        // only 0.1 s, short of its first event at 0.3 s.
        _state.Update(3f);

        Assert.Equal("swing:start pulse:start pulse:beat pulse:complete pulse:beat pulse:complete pulse:beat pulse:complete", _log.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clearing_inside_complete_stops_the_loop_and_the_other_track(bool clearAll)
    {
        var walk = _state.SetAnimation(0, "walk", true);
        var overlay = _state.SetAnimation(1, "swing", false);
        _log.Watch(walk, "0:");
        _log.Watch(overlay, "1:");
        walk.Complete += () =>
        {
            if (clearAll)
            {
                _state.ClearTracks();
            }
            else
            {
                _state.ClearTrack(0);
            }
        };

        // 1.1 s spans two ends of walk's loop, at 0.5 and 1.0, but the track is cleared at the
        // first, so one completion is logged. It also passes swing's end at 1 s, so track 1 logs
        // everything unless it was cleared too.
        _state.Update(1.1f);

        var overlayLog = clearAll ? "" : " 1:start 1:attack 1:crit 1:done 1:complete";
        Assert.Equal("0:start 0:left 0:right 0:complete" + overlayLog, _log.ToString());
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal(clearAll, _state.GetCurrent(1) is null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entry_track_0_sets_on_track_1_waits_for_the_next_update(bool occupied)
    {
        var swing = _state.SetAnimation(0, "swing", false);
        _log.Watch(swing);
        if (occupied)
        {
            _log.Watch(_state.SetAnimation(1, "pulse", true), "pulse:");
        }
        swing.Event += name =>
        {
            if (name == "attack")
            {
                _log.Watch(_state.SetAnimation(1, "walk", true), "walk:");
            }
        };

        // Track 0 is handled first, so track 1 has not had its turn when "attack" fires. The walk
        // placed there must sit out the rest of this update, or its start would appear before the
        // bar.
        _state.Update(0.4f);
        _log.EndUpdate();
        _state.Update(0.3f);

        // Swing's "done" lies beyond 0.7 s; a pulse replaced in the same update never starts.
        Assert.Equal("start attack crit | walk:start walk:left walk:right", _log.ToString());
    }

    [Fact]
    public void Replacing_inside_start_fires_none_of_the_old_entry()
    {
        var swing = _state.SetAnimation(0, "swing", false);
        _log.Watch(swing);
        swing.Start += () => _state.SetAnimation(0, "walk", true);

        _state.Update(2f);

        // The new walk is not watched, so the log shows only swing, and the next assertion proves
        // that the replacement took hold.
        Assert.Equal("start", _log.ToString());
        Assert.Equal("walk", _state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Handlers_added_after_set_animation_still_see_the_start()
    {
        var entry = _state.SetAnimation(0, "swing", false);
        var started = 0;
        entry.Start += () => started++;

        // Update raises the start, not SetAnimation, which leaves callers time to subscribe. The
        // second update checks that it is raised only once.
        _state.Update(0.1f);
        _state.Update(0.1f);

        Assert.Equal(1, started);
    }
}
