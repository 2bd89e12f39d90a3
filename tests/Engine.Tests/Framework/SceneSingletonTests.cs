/*
 * Checks the lifetime of a scene singleton: Instance returns the live one or creates it, while
 * HasInstance and TryGetInstance only look. The newest component wins, and once destroyed it gives
 * way to an older one that is still alive.
 */
using LastBasement.Engine.Framework;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Framework;

public sealed class SceneSingletonTests : EngineTest
{
    private sealed class Manager : SceneSingleton<Manager>
    {
    }

    [Fact]
    public void Instance_creates_one_on_an_object_named_after_the_type_when_there_is_none()
    {
        Assert.False(Manager.HasInstance);

        var instance = Manager.Instance;

        Assert.Equal("Manager", instance.SceneObject.Name);
        Assert.Same(instance, Manager.Instance);
        // One root object after two reads of Instance, so the second read created nothing.
        Assert.Single(Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void The_newest_created_wins_and_a_destroyed_one_counts_as_none()
    {
        var first = new SceneObject("first").AddComponent<Manager>();
        var second = new SceneObject("second").AddComponent<Manager>();
        Assert.Same(second, Manager.Instance);

        SceneObject.Destroy(second.SceneObject);

        Assert.True(Manager.TryGetInstance(out var found));
        Assert.Same(first, found);
        SceneObject.Destroy(first.SceneObject);
        Assert.False(Manager.TryGetInstance(out _));
        // With both destroyed, Instance builds a fresh one and does not return a dead reference.
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void A_new_engine_does_not_see_the_instance_of_the_previous_one()
    {
        var old = Manager.Instance;
        Host.Dispose();
        using var next = new HeadlessHost();

        Assert.False(Manager.HasInstance);
        Assert.NotSame(old, Manager.Instance);
    }
}
