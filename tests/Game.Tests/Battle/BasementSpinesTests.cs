/*
 * Checks that one component drives the skeletons beneath its scene object as if they were a single
 * animation. The constructor builds the base, `Car` hangs test skeletons under it, and the tests
 * call the component and then read tracks, skins and handler calls back from each car. Cars must
 * be in place before the call that is meant to reach them.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

public sealed class BasementSpinesTests : BattleTest
{
    private readonly SceneObject _base;
    private readonly BasementSpinesComponent _anim;
    private readonly List<string> _calls = [];

    public BasementSpinesTests()
    {
        _base = new SceneObject("base");
        _anim = _base.AddComponent<BasementSpinesComponent>();
    }

    /// <summary>
    /// Parenting to the base is what brings a car within the component's reach.
    /// </summary>
    private TestSkeleton Car(string name) => new SceneObject(name, _base.Transform).AddComponent<TestSkeleton>();

    /// <summary>
    /// Gives null for a track with nothing playing; the car itself must have an animator.
    /// </summary>
    private static string? Current(TestSkeleton car, int track = 0) => car.Animator!.State.GetCurrent(track)?.Animation.Name;

    [Fact]
    public void Found_empty_the_rigs_are_looked_up_again_so_cars_added_later_play_too()
    {
        // This read makes the first lookup come back empty. Were that result kept for good, the
        // cars added next would never play.
        Assert.Empty(_anim.Skeletons);
        var cars = new[] { Car("engine"), Car("tender") };
        _anim.Play("walk", true);
        Assert.All(cars, car => Assert.Equal("walk", Current(car)));
    }

    [Fact]
    public void Every_call_drives_every_car_and_a_car_without_a_rig_or_destroyed_is_skipped()
    {
        var cars = new[] { Car("engine"), Car("tender") };
        var empty = Car("wreck");
        empty.Animator = null;
        var gone = Car("gone");
        // Forces the lookup while the fourth car still exists, so the later calls meet a destroyed
        // entry instead of simply not finding it.
        _ = _anim.Skeletons;
        SceneObject.Destroy(gone.SceneObject);
        _anim.SetSkin("2");
        _anim.PlayInOtherTrack("walk", true);
        _anim.PlayNotClear("attack", false, timeAnim: 2f, delay: 0.25f);
        _anim.LayerOrder = 7;
        _anim.Pause();
        Assert.All(cars, car =>
        {
            Assert.Equal("2", car.Animator!.Skeleton.Skin?.Name);
            // The attack goes to track 0 and leaves the walk on track 1 running.
            Assert.Equal(("attack", "walk"), (Current(car), Current(car, 1)));
            Assert.Equal((2f, 0.25f), (car.Animator.State.GetCurrent(0)!.TimeScale, car.Animator.State.GetCurrent(0)!.Delay));
            Assert.Equal(7, car.SortingOrder);
            Assert.False(((ISkeletonView)car).Enabled);
        });
        Assert.Equal(7, _anim.LayerOrder);
        Assert.Null(Current(gone));
        _anim.Play("walk", true);
        // Unlike `PlayNotClear`, `Play` empties the other tracks, so the walk on track 1 is gone.
        Assert.All(cars, car => Assert.Null(Current(car, 1)));
    }

    [Fact]
    public void A_named_event_runs_once_per_car_while_the_start_and_end_actions_run_once()
    {
        Car("engine");
        Car("tender");
        _anim.SetEvent("attack", () => _calls.Add("attack"));
        _anim.SetStartEvent(() => _calls.Add("start"));
        _anim.SetEndEvent(() => _calls.Add("end"));
        _anim.Play("attack", false);
        Host.RunFor(1.2f);
        // Two cars each raise the event, giving two attacks, while the start and end actions
        // belong to the whole group and run once.
        Assert.Equal(["start", "attack", "attack", "end"], _calls);
        _calls.Clear();
        _anim.PlayNotClear("attack", false);
        Host.RunFor(1.2f);
        // Replaying through `PlayNotClear` still raises the event per car, but the start and end
        // actions do not run again.
        Assert.Equal(["attack", "attack"], _calls);
    }

    [Fact]
    public void A_cut_starts_every_car_at_the_offset_and_its_handlers_still_fire()
    {
        var cars = new[] { Car("engine"), Car("tender") };
        _anim.SetEvent("done", () => _calls.Add("done"));
        _anim.PlayAndCutNotClear("attack", false, 0.5f);
        Assert.All(cars, car => Assert.Equal(0.5f, car.Animator!.State.GetCurrent(0)!.AnimationStart));
        // The component exposes a single entry, the one of the last car.
        Assert.Same(cars[^1].Animator!.State.GetCurrent(0), _anim.trackEntry);
        // Half a second is enough because the clip was entered at 0.5 s.
        Host.RunFor(0.5f);
        Assert.Equal(["done", "done"], _calls);
    }

    [Fact]
    public void New_records_start_every_car_over_without_tracks()
    {
        var cars = new[] { Car("engine"), Car("tender") };
        _anim.SetSkin("2");
        _anim.Play("walk", true);
        _anim.OnGetInfo(new UnitInfo());
        // Both the track and the skin chosen earlier must be cleared by the new record.
        Assert.All(cars, car => Assert.Equal((null, null), (Current(car), car.Animator!.Skeleton.Skin?.Name)));
    }
}
