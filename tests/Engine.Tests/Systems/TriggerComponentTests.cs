/*
 * Checks that overlapping colliders report enter and exit through the physics phase, and that
 * physics queries see the right components. The constructor sets up a trigger zone and a unit
 * overlapping it and steps once, so each test starts with both enters already in the journal.
 * Tests then clear the journal where they need to, change something, step again and compare what
 * the TriggerListener on each object wrote.
 */
using System.Numerics;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Physics.Components;

namespace LastBasement.Engine.Tests.Systems;

public sealed class TriggerComponentTests : GameTest
{
    private readonly SceneObject _zone;
    private readonly SceneObject _unit;

    public TriggerComponentTests()
    {
        TriggerListener.Journal = Journal;
        _zone = Make("zone", Vector2.Zero);
        // Only the zone is a trigger; the unit's hooks are still called, because one trigger in a
        // pair is enough.
        _zone.GetComponent<CircleCollider>()!.IsTrigger = true;
        // Two circles of radius 0.5 with centres 0.5 apart overlap, as they would at any distance
        // below 1.
        _unit = Make("unit", new Vector2(0.5f, 0f));
        // One physics step per frame.
        Game.Step(1, 0.02f);
    }

    /// <summary>
    /// Which side hears the exit depends on what is left. With only the collider gone, the unit's
    /// listener still runs and both sides report. With the whole object inactive or destroyed, only
    /// the zone does. Disabling the listener ends no overlap, so the zone stays silent as well.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string[]> Changes => new()
    {
        { "disable the collider", u => u.GetComponent<CircleCollider>()!.Enabled = false, ["zone:Exit(unit)", "unit:Exit(zone)"] },
        { "deactivate the object", u => u.SetActive(false), ["zone:Exit(unit)"] },
        { "destroy the object", u => SceneObject.Destroy(u), ["zone:Exit(unit)"] },
        { "destroy the collider", u => SceneObject.Destroy(u.GetComponent<CircleCollider>()), ["zone:Exit(unit)", "unit:Exit(zone)"] },
        { "move away", u => u.Transform.Position = new Vector3(5f, 0f, 0f), ["zone:Exit(unit)", "unit:Exit(zone)"] },
        { "disable the listener only", u => u.GetComponent<TriggerListener>()!.Enabled = false, [] },
    };

    [Fact]
    public void Overlapping_colliders_enter_once_through_the_physics_phase()
    {
        Assert.Equal(["zone:Enter(unit)", "unit:Enter(zone)"], Journal.Entries);
        // Five more steps of unbroken overlap must add nothing to the two enters.
        Game.Step(5, 0.02f);
        Assert.Equal(2, Journal.Entries.Count);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_ends_the_overlap_exits_at_the_next_step(string change, Action<SceneObject> apply, string[] expected)
    {
        Journal.Clear();

        apply(_unit);
        Game.Step(1, 0.02f);
        // The second step would reveal an exit reported twice.
        Game.Step(1, 0.02f);

        Assert.True(expected.SequenceEqual(Journal.Entries), $"{change}: {string.Join(", ", Journal.Entries)}");
    }

    [Theory]
    [InlineData("enable the collider")]
    [InlineData("activate the object")]
    public void Coming_back_while_overlapping_enters_again(string how)
    {
        var collider = _unit.GetComponent<CircleCollider>()!;
        // The second case toggles the whole object, so its listener goes off and on together with
        // the collider.
        Action<bool> toggle = how == "enable the collider" ? on => collider.Enabled = on : _unit.SetActive;
        toggle(false);
        Game.Step(1, 0.02f);
        Journal.Clear();

        toggle(true);
        Game.Step(1, 0.02f);

        // Only the first entry is compared, so this pins the zone's enter and leaves open what
        // follows it.
        Assert.Equal(["zone:Enter(unit)"], Journal.Entries.Take(1));
    }

    [Fact]
    public void Nothing_steps_at_time_scale_zero()
    {
        Journal.Clear();
        Time.TimeScale = 0f;
        // This move ends the overlap and would bring two exits in any physics step, so an empty
        // journal shows that none ran.
        _unit.Transform.Position = new Vector3(5f, 0f, 0f);

        Game.Step(10, 0.02f);

        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void Colliders_of_one_body_never_trigger_each_other()
    {
        var root = new SceneObject("root");
        // Placed around x = 10, well away from the zone and the unit, so neither of those can
        // write to the journal here.
        var a = Make("a", new Vector2(10f, 0f), root.Transform);
        var b = Make("b", new Vector2(10.2f, 0f), root.Transform);
        a.GetComponent<CircleCollider>()!.Body = root;
        b.GetComponent<CircleCollider>()!.Body = root;
        Journal.Clear();

        Game.Step(2, 0.02f);

        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void Queries_return_the_enabled_components_in_the_order_they_joined_the_world()
    {
        var far = Make("far", new Vector2(9f, 0f));
        // Lies within the searched circle and is left out only because its collider is disabled.
        var off = Make("off", new Vector2(-0.5f, 0f));
        off.GetComponent<CircleCollider>()!.Enabled = false;
        var results = new List<ColliderComponent>();

        var count = Physics2D.OverlapCircleAll(Vector2.Zero, 1f, results);

        Assert.Equal(2, count);
        Assert.Equal(["zone", "unit"], results.Select(c => c.SceneObject.Name));
        // Found without a step in between, so a new collider can be queried as soon as it is made.
        Assert.Same(far.GetComponent<CircleCollider>(), Physics2D.OverlapPoint(new Vector2(9f, 0f)));
        // The list still holds two results from the earlier query, yet the returned count is for
        // this query alone.
        Assert.Equal(1, Physics2D.OverlapCapsuleAll(new Vector2(9f, 0f), new Vector2(0.5f, 1f), CapsuleDirection2D.Vertical, 0f, results));
    }

    [Fact]
    public void A_collider_follows_its_object_before_each_step()
    {
        var collider = _unit.GetComponent<CircleCollider>()!;
        _unit.Transform.Position = new Vector3(3f, 2f, 0f);
        _unit.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Game.Step(1, 0.02f);

        // Scaling by 2 makes the radius 1, so the circle around (3, 2) reaches x = 4. At the old
        // radius it would end at 3.5 and miss 3.9, so this checks the scale as well as the move.
        Assert.True(collider.Collider.Contains(new Vector2(3.9f, 2f)));
        Assert.False(collider.Collider.Contains(new Vector2(0.5f, 0f)));
    }

    /// <summary>
    /// Makes an object with a circle of radius 0.5, not a trigger unless the caller sets it, and a
    /// listener that logs under the object's name.
    /// </summary>
    private static SceneObject Make(string name, Vector2 at, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.Position = new Vector3(at, 0f);
        sceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        sceneObject.AddComponent<TriggerListener>();
        return sceneObject;
    }
}
