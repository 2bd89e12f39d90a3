/*
 * Checks that an animation state reuses the entry objects it has replaced, each with a clean start
 * and without its former listeners. One test follows a single entry through replacement, an update
 * and reuse, while the other cycles animations and compares the thread's allocation counter. Both
 * drive track 0 by calling SetAnimation and then Update.
 */
using LastBasement.Engine.Animation;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Animation;

/// <summary>Replaced entries are recycled for later animations without their old handlers.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class TrackEntryReuseTests
{
    private readonly AnimationState _state = new(RigFixtures.Data);
    private readonly EventLog _log = new();

    [Fact]
    public void A_recycled_entry_plays_afresh_and_its_old_handlers_stay_silent()
    {
        var swing = _state.SetAnimation(0, "swing", false);
        // Unusual values for delay, speed and start make a missed reset visible when the same
        // object comes back as pulse.
        swing.Delay = 5f;
        swing.TimeScale = 3f;
        swing.AnimationStart = 0.2f;
        _log.Watch(swing, "old:");
        _state.SetAnimation(0, "walk", true);
        Assert.False(swing.IsActive);
        _state.Update(0.01f);

        var pulse = _state.SetAnimation(0, "pulse", true);
        _log.Watch(pulse, "new:");
        _state.Update(3f);

        Assert.Same(swing, pulse);
        Assert.Equal(("pulse", true, 0f, 1f, 0f), (pulse.Animation.Name, pulse.IsActive, pulse.Delay, pulse.TimeScale, pulse.AnimationStart));
        Assert.StartsWith("new:start new:beat", _log.ToString());
        Assert.DoesNotContain("old:", _log.ToString());
    }

    [Fact]
    public void Changing_animation_every_frame_allocates_nothing_once_warm()
    {
        var names = new[] { "walk", "pulse", "swing" };
        void Frame(int i)
        {
            _state.SetAnimation(0, names[i % names.Length], loop: i % 2 == 0);
            _state.Update(1f / 60f);
        }

        // Three names and two loop flags repeat after six frames, so ten warm-up frames have run
        // each pairing before counting starts.
        for (var i = 0; i < 10; i++)
        {
            Frame(i);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
