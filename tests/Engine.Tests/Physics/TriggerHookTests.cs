/*
 * Checks when collider components report an overlap to behaviours with trigger hooks. The
 * constructor sets up two overlapping triggers and steps the game once with no listener, so each
 * test starts from an overlap that is already standing. Tests then add or destroy a
 * TriggerListener, step, and read the lines it wrote to the shared Journal.
 */
using System.Numerics;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Tests.Systems;

namespace LastBasement.Engine.Tests.Physics;

/// <summary>Collider components track their pairs only while a behaviour of one of the two objects has trigger hooks.</summary>
public sealed class TriggerHookTests : GameTest
{
    private readonly SceneObject _zone;
    private readonly SceneObject _unit;

    public TriggerHookTests()
    {
        // The listener's journal is a static member, so it has to point at this test's journal
        // before a listener is added.
        TriggerListener.Journal = Journal;
        _zone = Make("zone", Vector2.Zero);
        // The circles have radius 0.5 and centres 0.5 apart, less than the 1 at which they would
        // part.
        _unit = Make("unit", new Vector2(0.5f, 0f));
        Game.Step(1, 0.02f);
    }

    [Fact]
    public void A_listener_added_over_a_standing_overlap_hears_it_enter_at_the_next_step()
    {
        Assert.Empty(Journal.Entries);

        _unit.AddComponent<TriggerListener>();
        Game.Step(1, 0.02f);
        Assert.Equal(["unit:Enter(zone)"], Journal.Entries);

        // The pair is already tracked for the unit's sake, so a second listener on the other side
        // brings no new enter.
        _zone.AddComponent<TriggerListener>();
        Game.Step(2, 0.02f);
        Assert.Equal(["unit:Enter(zone)"], Journal.Entries);
    }

    [Fact]
    public void A_listener_gone_for_a_step_and_added_again_hears_the_overlap_enter_again()
    {
        var listener = _unit.AddComponent<TriggerListener>();
        Game.Step(1, 0.02f);
        SceneObject.Destroy(listener);
        // Gone at the end of this frame; the next frame's step runs with nobody listening.
        Game.Step(2, 0.02f);
        Journal.Clear();

        _unit.AddComponent<TriggerListener>();
        Game.Step(1, 0.02f);

        Assert.Equal(["unit:Enter(zone)"], Journal.Entries);
    }

    private static SceneObject Make(string name, Vector2 at)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = new Vector3(at, 0f);
        var collider = sceneObject.AddComponent<CircleCollider>();
        collider.Radius = 0.5f;
        collider.IsTrigger = true;
        return sceneObject;
    }
}
