/*
 * Fixes the order in which hooks run as objects are created, ticked, deactivated and destroyed.
 * Probe components write lines such as "a:Update" to the Journal, and the tests compare those
 * lines after stepping frames with Host.Step. Awake and OnEnable run inside the call that adds or
 * activates a component, Start waits for the next frame, and destroy hooks come after that frame's
 * LateUpdate. Tests that need something to happen in the middle of a frame put it in a probe's
 * OnUpdate.
 */
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Scene;

public sealed class LifecycleTests : EngineTest
{
    private static SceneObject Make(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, parent);
        // The object already has its parent here, so the parent's activity decides whether the
        // probe wakes now or later.
        sceneObject.AddComponent<Probe>();
        return sceneObject;
    }

    [Fact]
    public void An_object_wakes_at_creation_starts_before_its_first_update_and_is_destroyed_at_the_end_of_the_frame()
    {
        var a = Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Journal.PerFrame);

        Host.Step(1, 0.01f);
        SceneObject.Destroy(a);
        // Destroy was called between frames, so this frame adds the two teardown hooks and no
        // further Update.
        Host.Step(1, 0.01f);

        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable",
            "a:Start", "a:Update", "a:LateUpdate",
            "a:OnDisable", "a:OnDestroy",
        }, Journal.PerFrame);
    }

    [Fact]
    public void An_object_created_during_update_starts_and_ticks_from_the_next_frame()
    {
        var spawner = Make("spawner");
        // This frame gets the spawner's Start out of the way, so it does not appear in the lists
        // below.
        Host.Step();
        spawner.GetComponent<Probe>()!.OnUpdate = p =>
        {
            // Clearing the hook first makes it run once; otherwise the next frame would spawn
            // another child.
            p.OnUpdate = null;
            Make("child");
        };
        Journal.Clear();

        Host.Step();
        // The child wakes in the middle of the spawner's Update but gets neither Update nor
        // LateUpdate in this frame.
        Assert.Equal(new[] { "spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate" }, Journal.PerFrame);

        Journal.Clear();
        Host.Step();
        // Start of the new object comes before the Update of older ones, and all Updates come
        // before the first LateUpdate.
        Assert.Equal(new[] { "child:Start", "spawner:Update", "child:Update", "spawner:LateUpdate", "child:LateUpdate" }, Journal.PerFrame);
    }

    [Fact]
    public void An_object_destroyed_during_update_is_not_ticked_again_and_keeps_its_children_until_the_end_of_the_frame()
    {
        var killer = Make("killer");
        var victim = Make("victim");
        var child = Make("child", victim.Transform);
        Host.Step();
        // ChildCount cannot be -1, so the final assertion fails if the render check never ran.
        var childCountSeenLater = -1;
        killer.GetComponent<Probe>()!.OnUpdate = p =>
        {
            p.OnUpdate = null;
            SceneObject.Destroy(victim);
        };
        // The render phase falls after the destroy request but before the teardown, so the victim
        // must still have its child when this reads the count.
        Host.Loop.AddSystem(FramePhase.Render, new Check(() => childCountSeenLater = victim.Transform.ChildCount));
        Journal.Clear();

        Host.Step();

        // The killer updates first, so the victim and its child miss both Update and LateUpdate of
        // this frame. Teardown then goes from parent to child, finishing one object's two hooks
        // before the next object's.
        Assert.Equal(new[]
        {
            "killer:Update", "killer:LateUpdate",
            "victim:OnDisable", "victim:OnDestroy", "child:OnDisable", "child:OnDestroy",
        }, Journal.PerFrame);
        Assert.Equal(1, childCountSeenLater);
        Assert.DoesNotContain(victim, Engine.Scenes.ActiveScene.RootObjects);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Start_runs_once_and_deactivation_disables_the_whole_tree()
    {
        var parent = Make("parent");
        Make("child", parent.Transform);
        Host.Step();
        Journal.Clear();

        parent.SetActive(false);
        Host.Step();
        parent.SetActive(true);
        Host.Step();

        // The frame stepped while inactive adds no lines, and there is no second Start. After
        // reactivation both objects tick again in the very next frame.
        Assert.Equal(new[]
        {
            "parent:OnDisable", "child:OnDisable",
            "parent:OnEnable", "child:OnEnable",
            "parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate",
        }, Journal.PerFrame);
    }

    [Fact]
    public void A_component_added_under_an_inactive_parent_wakes_at_its_first_activation()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = Make("child", parent.Transform);
        // Nothing has woken: the child's own flag is true, but the inactive parent makes it
        // inactive in the hierarchy. Awake is held back until SetActive(true), which then runs it
        // without a frame being stepped.
        Assert.Empty(Journal.PerFrame);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);

        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, Journal.PerFrame);
    }

    [Fact]
    public void A_disabled_component_is_not_ticked_and_an_object_never_activated_gets_no_destroy_hook()
    {
        var a = Make("a");
        a.GetComponent<Probe>()!.Enabled = false;
        var sleeper = new SceneObject("sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();

        Host.Step();
        SceneObject.Destroy(sleeper);
        Host.Step();

        // Disabled before its first frame, "a" gets no Start either. The sleeper never woke, so
        // its destruction leaves no line.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable" }, Journal.PerFrame);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var bad = Make("bad");
        bad.GetComponent<Probe>()!.OnUpdate = _ => throw new InvalidOperationException("boom");
        using var log = Logging.Log.Capture();

        Host.Step();

        // The same component's LateUpdate still runs after its Update threw, so one failure
        // neither ends the frame nor drops the component from it.
        Assert.Contains("bad:LateUpdate", Journal.PerFrame);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Trigger_callbacks_reach_the_enabled_components_of_the_object()
    {
        var zone = new SceneObject("zone");
        var on = zone.AddComponent<TriggerLog>();
        var off = zone.AddComponent<TriggerLog>();
        off.Enabled = false;
        var other = new SceneObject("unit").AddComponent<TriggerLog>();

        // The callbacks are raised directly, without a frame, so the only difference between the
        // two logs is the Enabled flag.
        zone.RaiseTriggerEnter(other);
        zone.RaiseTriggerExit(other);

        Assert.Equal(new[] { "enter unit", "exit unit" }, on.Seen);
        Assert.Empty(off.Seen);
    }

    private static EngineLoop Engine => EngineLoop.Require();

    private sealed class TriggerLog : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected internal override void OnTriggerEnter(Behaviour other) => Seen.Add($"enter {other.SceneObject.Name}");

        protected internal override void OnTriggerExit(Behaviour other) => Seen.Add($"exit {other.SceneObject.Name}");
    }

    /// <summary>
    /// Wraps a delegate as a frame system, so that a test can look at the scene from inside a
    /// chosen phase.
    /// </summary>
    private sealed class Check : IFrameSystem
    {
        private readonly Action _action;

        public Check(Action action) => _action = action;

        public void Run() => _action();
    }
}
