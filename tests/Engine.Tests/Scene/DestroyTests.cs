/*
 * Tests which effects of SceneObject.Destroy are immediate and which wait for the frame to be
 * stepped. References test as gone, and routines and delayed calls stop, inside the Destroy call
 * itself. The destroy token is cancelled later, when Host.Step runs a frame. Hook calls are read
 * from the Journal, which the Probe components fill, while counters in the tests catch anything
 * that runs twice.
 */
using System.Collections;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Scene;

public sealed class DestroyTests : EngineTest
{
    private interface IMarker
    {
    }

    private sealed class Marked : Behaviour, IMarker
    {
    }

    private sealed class Disposable : IDisposable
    {
        /// <summary>
        /// A count rather than a flag, so that a second disposal would show.
        /// </summary>
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    public static TheoryData<string> References => new() { "object", "child", "transform", "component", "interface" };

    [Theory]
    [MemberData(nameof(References))]
    public void Every_reference_into_a_destroyed_tree_tests_as_gone_at_once(string kind)
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var component = child.AddComponent<Marked>();
        object reference = kind switch
        {
            "object" => root,
            "child" => child,
            "transform" => child.Transform,
            "component" => component,
            _ => child.GetComponent<IMarker>()!,
        };
        Assert.True(reference.Exists());

        SceneObject.Destroy(root);

        // No frame has run since Destroy, so this proves that the child and its component are gone
        // together with the root, before the teardown that Step performs.
        Assert.False(reference.Exists());
        Assert.Null(child.GetComponent<IMarker>());
        Host.Step();
        Assert.False(reference.Exists());
        Assert.Empty(Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void References_held_by_their_own_type_test_as_they_do_held_as_objects()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var component = child.AddComponent<Marked>();
        SceneObject? noObject = null;
        Behaviour? noComponent = null;
        Transform? noTransform = null;
        // Calling through the declared types lets the compiler bind a typed overload of Exists
        // where there is one. The null variables must give false instead of throwing, so the call
        // has to work on a null receiver. As a local function it is evaluated afresh before and
        // after the destroy.
        bool[] Typed() => [child.Exists(), component.Exists(), child.Transform.Exists(), noObject.Exists(), noComponent.Exists(), noTransform.Exists()];
        bool[] AsObjects() => [((object)child).Exists(), ((object)component).Exists(), ((object)child.Transform).Exists(), false, false, false];
        Assert.Equal([true, true, true, false, false, false], Typed());
        SceneObject.Destroy(root);
        Assert.Equal(AsObjects(), Typed());
        Assert.Equal([false, false, false, false, false, false], Typed());
    }

    [Fact]
    public void Destroying_twice_runs_the_destroy_hooks_once_and_ends_the_lifetime()
    {
        var a = new SceneObject("a");
        a.AddComponent<Probe>();
        var bound = new Disposable().AddTo(a);
        var token = a.DestroyToken;
        var destroyedEvents = 0;
        a.Destroyed += _ => destroyedEvents++;

        SceneObject.Destroy(a);
        SceneObject.Destroy(a);
        // Two Destroy calls in one frame have been made, yet the token stays live until the frame
        // is stepped.
        Assert.False(token.IsCancellationRequested);
        Host.Step();
        // This third call comes after the teardown has finished and must not bring the hooks, the
        // event or the disposal back.
        SceneObject.Destroy(a);
        Host.Step();

        Assert.Single(Journal.Entries, "a:OnDestroy");
        Assert.True(token.IsCancellationRequested);
        Assert.Equal(1, bound.Disposals);
        Assert.Equal(1, destroyedEvents);
        // Binding to an object that is already destroyed disposes at once, since no later destroy
        // would do it.
        Assert.Equal(1, new Disposable().AddTo(a).Disposals);
    }

    [Fact]
    public void Destroy_stops_routines_and_delayed_calls_at_once()
    {
        var a = new SceneObject("a");
        var probe = a.AddComponent<Probe>();
        var steps = 0;
        probe.StartRoutine(Count());
        probe.Invoke(nameof(Probe.StopAllRoutines), 0.01f);
        // StartRoutine runs the body up to its first yield inside the call, so one step is counted
        // before any frame.
        Assert.Equal(1, steps);

        SceneObject.Destroy(a);

        Assert.False(probe.IsInvoking());
        // A routine still alive would resume once a frame and raise the count from 1 towards 6.
        Host.Step(5);
        Assert.Equal(1, steps);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// With frames of 0.1 s, a 1 s delay takes about 10 frames at scale 1 and 20 at scale 0.5. The
    /// first row steps 9 frames, finds the object, then steps 2 more and finds it gone at 11. The
    /// spare frame absorbs rounding in the summed time.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 11)]
    [InlineData(0.5f, 20, 21)]
    [InlineData(0f, 1000, 1000)]
    public void A_delayed_destroy_waits_for_scaled_seconds(float timeScale, int framesStillThere, int framesGone)
    {
        var a = new SceneObject("a");
        Time.TimeScale = timeScale;
        SceneObject.Destroy(a, 1f);

        Host.Step(framesStillThere - 1, 0.1f);
        Assert.True(a.Exists());
        Host.Step(framesGone - framesStillThere + 1, 0.1f);

        // At scale 0 the scaled clock stands still, so the object must still be there after 1000
        // frames.
        Assert.Equal(timeScale == 0f, a.Exists());
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var a = new SceneObject("a");
        var probe = a.AddComponent<Probe>();

        SceneObject.Destroy(probe);
        Host.Step();

        Assert.True(a.Exists());
        Assert.False(probe.Exists());
        Assert.Null(a.GetComponent<Probe>());
        Assert.Empty(a.Components);
        // No Start is listed, because the probe was destroyed before its first frame.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable", "a:OnDestroy" }, Journal.Entries);
    }
}
