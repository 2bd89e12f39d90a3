/*
 * Checks the enter and exit callbacks that PhysicsWorld2D raises from Step for overlapping pairs
 * with a trigger. The constructor adds a trigger "hitbox" and a solid "body" inside it but does
 * not step, so the first Step of a test is the one that reports them. Tests change the world,
 * step, and compare the lines TriggerLog has gathered since the last Take; a Take with unused
 * result just drops the lines of the setup. The order of the lines matters: exits come before
 * enters, and in a pair the collider added first is told first.
 */
using System.Numerics;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private readonly PhysicsWorld2D _world = new();
    private readonly TriggerLog _log = new();
    private readonly BoxCollider2D _hitbox;
    private readonly CircleCollider2D _body;

    public TriggerTests()
    {
        _hitbox = Make.Box(0, 0, 2, 2).Named("hitbox");
        _hitbox.IsTrigger = true;
        _body = Make.Circle(0.5f, 0, 0.5f).Named("body");
        // The hitbox covers -1 to 1 on both axes and the body spans x from 0 to 1, so they overlap
        // from the start. The hitbox goes in first, which puts it first in the expected lines.
        Add(_hitbox, _body);
    }

    [Fact]
    public void A_pair_enters_once_stays_quiet_and_exits_when_apart()
    {
        _world.Step();
        Assert.Equal(["hitbox enter body", "body enter hitbox"], _log.Take());

        _world.Step();
        Assert.Empty(_log.Take());

        _body.Pose = ColliderPose.At(new Vector2(5, 0));
        _world.Step();
        Assert.Equal(["hitbox exit body", "body exit hitbox"], _log.Take());
    }

    public static TheoryData<string> WaysToLeave => ["disable hitbox", "disable body", "remove hitbox", "remove body", "untrigger", "join one body"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Leaving_while_overlapping_exits_at_the_next_step_on_both_sides(string way)
    {
        _world.Step();
        _log.Take();

        // Each way ends the pair without moving a collider. "join one body" works because
        // colliders that share a Body do not trigger each other, and "untrigger" takes the last
        // arm, leaving two solid colliders.
        Action leave = way switch
        {
            "disable hitbox" => () => _hitbox.Enabled = false,
            "disable body" => () => _body.Enabled = false,
            "remove hitbox" => () => _world.Remove(_hitbox),
            "remove body" => () => _world.Remove(_body),
            "join one body" => () => _hitbox.Body = _body.Body = new object(),
            _ => () => _hitbox.IsTrigger = false,
        };
        // The change itself must stay silent; the exit waits for the next Step and reaches both
        // sides, even a collider that is by then disabled or removed.
        leave();
        Assert.Empty(_log.Take());

        _world.Step();
        Assert.Equal(["hitbox exit body", "body exit hitbox"], _log.Take());
        _world.Step();
        Assert.Empty(_log.Take());
    }

    [Fact]
    public void A_hitbox_enabled_over_a_body_already_there_enters_at_the_next_step()
    {
        _hitbox.Enabled = false;
        _world.Step();
        Assert.Empty(_log.Take());

        _hitbox.Enabled = true;
        Assert.Empty(_log.Take());
        _world.Step();
        Assert.Equal(["hitbox enter body", "body enter hitbox"], _log.Take());
    }

    [Fact]
    public void A_collider_added_over_a_trigger_enters_at_the_next_step()
    {
        _world.Step();
        _log.Take();
        var late = Make.Circle(-0.5f, 0, 0.2f).Named("late");
        Add(late);

        _world.Step();

        Assert.Equal(["hitbox enter late", "late enter hitbox"], _log.Take());
    }

    [Fact]
    public void A_pair_nobody_listens_to_enters_once_a_listener_comes()
    {
        var zone = Make.Box(20, 0, 2, 2).Named("zone");
        zone.IsTrigger = true;
        var walker = Make.Circle(20.5f, 0, 0.5f).Named("walker");
        // Added directly to the world and not through Add, which would make the log listen to them
        // at once.
        _world.Add(zone);
        _world.Add(walker);
        _world.Step();
        _log.Take();

        // Just the walker is watched, so one line is expected where a watched pair gives two.
        _log.Watch(walker);
        _world.Step();
        Assert.Equal(["walker enter zone"], _log.Take());

        _world.Step();
        Assert.Empty(_log.Take());
    }

    [Fact]
    public void A_body_with_two_colliders_enters_twice()
    {
        // The head spans y from 0.5 to 1.1 and so reaches into the hitbox, whose top is at y = 1.
        // It makes a pair of its own beside the body's.
        var head = Make.Circle(0.5f, 0.8f, 0.3f).Named("head");
        Add(head);

        _world.Step();

        Assert.Equal(["hitbox enter body", "body enter hitbox", "hitbox enter head", "head enter hitbox"], _log.Take());
    }

    [Fact]
    public void Two_solid_colliders_report_nothing_but_two_triggers_do()
    {
        _world.Step();
        _log.Take();
        // The boxes share the area from x = 20 to 20.5 and y = 0 to 0.5, far from the hitbox, so
        // the silence comes from both being solid.
        var solid = Make.Box(20.5f, 0, 1, 1).Named("solid");
        var other = Make.Box(20, 0.5f, 1, 1).Named("other");
        Add(solid, other);
        _world.Step();
        Assert.Empty(_log.Take());

        solid.IsTrigger = true;
        other.IsTrigger = true;
        _world.Step();
        Assert.Equal(["solid enter other", "other enter solid"], _log.Take());
    }

    [Fact]
    public void Colliders_of_one_body_never_trigger_each_other()
    {
        var unit = new object();
        // Body is compared between the two colliders of a pair: hitbox and body share one object
        // and stay quiet, while the enemy has another and is reported.
        _hitbox.Body = unit;
        _body.Body = unit;
        var enemy = Make.Circle(-0.5f, 0, 0.3f).Named("enemy");
        enemy.Body = new object();
        Add(enemy);

        _world.Step();

        Assert.Equal(["hitbox enter enemy", "enemy enter hitbox"], _log.Take());
    }

    [Fact]
    public void Exits_come_before_enters_in_pair_order()
    {
        var second = Make.Circle(5, 0, 0.5f).Named("second");
        Add(second);
        _world.Step();
        _log.Take();

        // One step both ends the body's overlap and starts the second's, so the exit and the enter
        // compete for first place.
        _body.Pose = ColliderPose.At(new Vector2(-5, 0));
        second.Pose = ColliderPose.At(new Vector2(0, 0));
        _world.Step();

        Assert.Equal(["hitbox exit body", "body exit hitbox", "hitbox enter second", "second enter hitbox"], _log.Take());
    }

    [Fact]
    public void Changes_made_in_a_callback_wait_for_the_next_step()
    {
        var head = Make.Circle(0.5f, 0.8f, 0.3f).Named("head");
        var spare = Make.Circle(-0.5f, 0, 0.3f).Named("spare");
        spare.Enabled = false;
        Add(head, spare);
        // A kill on first contact: the hitbox closes and a spare collider switches on.
        _body.TriggerEnter += _ =>
        {
            head.Enabled = false;
            _hitbox.Enabled = false;
            spare.Enabled = true;
        };

        // The callback runs in the middle of this step and disables both head and hitbox, yet
        // their enter is still reported: the step's pairs are settled before the callbacks run.
        _world.Step();
        Assert.Equal(["hitbox enter body", "body enter hitbox", "hitbox enter head", "head enter hitbox"], _log.Take());

        // The spare is enabled by now, but the hitbox is off, so there are exits and no enter.
        _world.Step();
        Assert.Equal(["hitbox exit body", "body exit hitbox", "hitbox exit head", "head exit hitbox"], _log.Take());

        // The head is still disabled, so body and spare enter. The body's callback closes the
        // hitbox again during this step, and the spare's lines must come all the same.
        _hitbox.Enabled = true;
        _world.Step();
        Assert.Equal(["hitbox enter body", "body enter hitbox", "hitbox enter spare", "spare enter hitbox"], _log.Take());
    }

    [Fact]
    public void A_collider_removed_and_added_back_between_steps_exits_and_enters_again()
    {
        _world.Step();
        _log.Take();

        // The overlap stands at both steps, so comparing positions alone would show no change.
        // Leaving the world ends the pair, and coming back starts a new one.
        _world.Remove(_body);
        _world.Add(_body);
        _world.Step();

        Assert.Equal(["hitbox exit body", "body exit hitbox", "hitbox enter body", "body enter hitbox"], _log.Take());
    }

    public static TheoryData<string, string[]> Newcomers => new()
    {
        { "swap before the step", ["hitbox exit body", "body exit hitbox", "hitbox enter newcomer", "newcomer enter hitbox"] },
        { "swap across a step", ["hitbox exit body", "body exit hitbox", "hitbox enter newcomer", "newcomer enter hitbox"] },
        {
            "swap in a callback",
            ["hitbox enter trip", "trip enter hitbox", "hitbox exit body", "body exit hitbox", "hitbox enter newcomer", "newcomer enter hitbox"]
        },
        { "crowd then newcomer", ["hitbox enter newcomer", "newcomer enter hitbox"] },
        {
            "newcomer in an exit callback",
            [
                "hitbox exit body", "body exit hitbox", "body exit zone", "zone exit body",
                "hitbox enter newcomer", "newcomer enter hitbox", "zone enter newcomer", "newcomer enter zone",
            ]
        },
    };

    // A collider that leaves gives up its place in the world; one that comes after must not inherit its pairs.
    [Theory]
    [MemberData(nameof(Newcomers))]
    public void A_newcomer_where_a_collider_left_enters_on_its_own(string way, string[] expected)
    {
        _world.Step();
        _log.Take();
        // Same place and size as the body, so the two can be told apart by identity but not by
        // shape.
        var newcomer = Make.Circle(0.5f, 0, 0.5f).Named("newcomer");
        // Watched here because the cases add it through the world itself; adding it through Add as
        // well would log its lines twice.
        _log.Watch(newcomer);
        void Swap()
        {
            _world.Remove(_body);
            _world.Add(newcomer);
        }

        switch (way)
        {
            case "swap before the step":
                Swap();
                _world.Step();
                break;
            case "swap across a step":
                _world.Remove(_body);
                _world.Step();
                _world.Add(newcomer);
                break;
            case "swap in a callback":
                var trip = Make.Circle(-0.5f, 0, 0.2f).Named("trip");
                Add(trip);
                // The log subscribed to trip first, in Add, so trip's enter line is written before
                // the swap happens.
                trip.TriggerEnter += _ => Swap();
                _world.Step();
                break;
            case "newcomer in an exit callback":
                var zone = Make.Box(0.5f, 0, 1, 1).Named("zone");
                zone.IsTrigger = true;
                Add(zone);
                _world.Step();
                _log.Take();
                // Fires in the middle of the exits, while the body's exit from the zone is still
                // to be reported. The newcomer must not disturb that and enters one step later.
                _hitbox.TriggerExit += _ => _world.Add(newcomer);
                _world.Remove(_body);
                _world.Step();
                break;
            default:
                for (var i = 0; i < 300; i++)
                {
                    // Boxes 1 wide and 3 apart, starting at x = 100, overlap neither each other
                    // nor the hitbox, so they add no lines. The body stays in the world here,
                    // hence no exit is expected.
                    _world.Add(Make.Box(100 + i * 3, 0, 1, 1));
                }
                _world.Step();
                _world.Add(newcomer);
                break;
        }
        _world.Step();
        // A second step with nothing changed must add no line, which shows that the newcomer
        // enters once.
        _world.Step();

        Assert.Equal(expected, _log.Take());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        // Subscribed after the log, so the hitbox's own line is written before the throw. The
        // body's line shows that the step goes on to the other side of the pair.
        _hitbox.TriggerEnter += _ => throw new InvalidOperationException("boom");
        using var capture = Log.Capture();

        _world.Step();

        Assert.Equal(["hitbox enter body", "body enter hitbox"], _log.Take());
        Assert.Contains(capture.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("boom"));
    }

    [Fact]
    public void A_step_from_inside_a_callback_is_refused()
    {
        Exception? refused = null;
        _body.TriggerEnter += _ =>
        {
            try
            {
                // Caught inside the callback, because the outer step logs what a callback throws
                // and does not pass it on, so the test would not see it.
                _world.Step();
            }
            catch (InvalidOperationException exception)
            {
                refused = exception;
            }
        };

        _world.Step();

        Assert.NotNull(refused);
    }

    private void Add(params Collider2D[] colliders)
    {
        foreach (var collider in colliders)
        {
            _world.Add(collider);
        }
        // Subscribing after the adding loses nothing, since adding raises no callback before the
        // next Step.
        _log.Watch(colliders);
    }
}
