/*
 * Checks how SceneServices finds the current object behind an interface: the newest stored one
 * first, then one found in the scenes, and otherwise none, without creating anything. Service
 * stores itself and Unstored does not, which separates the two ways of being found.
 */
using LastBasement.Engine.Framework;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Framework;

public sealed class SceneServicesTests : EngineTest
{
    private interface IService
    {
    }

    private sealed class Service : Behaviour, IService
    {
        /// <summary>
        /// Storing happens in the constructor, so AddComponent alone makes the newest component the
        /// current one.
        /// </summary>
        public Service() => SceneServices.StoreCurrent<IService>(this);
    }

    private sealed class Unstored : Behaviour, IService
    {
    }

    [Fact]
    public void The_newest_stored_wins_and_a_destroyed_one_gives_way_to_one_found_in_the_scenes()
    {
        var first = new SceneObject("first").AddComponent<Service>();
        var second = new SceneObject("second").AddComponent<Service>();
        Assert.True(SceneServices.TryGetCurrent<IService>(out var found));
        Assert.Same(second, found);

        // The lookup straight after this has no step in between, so a destroyed service must stop
        // counting at once.
        SceneObject.Destroy(second.SceneObject);

        Assert.True(SceneServices.TryGetCurrent(out found));
        Assert.Same(first, found);
    }

    [Fact]
    public void An_unstored_one_is_found_by_its_interface_and_nothing_is_ever_created()
    {
        Assert.False(SceneServices.TryGetCurrent<IService>(out _));
        Assert.Empty(Scenes.ActiveScene.RootObjects);

        var unstored = new SceneObject("plain").AddComponent<Unstored>();

        Assert.True(SceneServices.TryGetCurrent<IService>(out var found));
        Assert.Same(unstored, found);
    }

    [Fact]
    public void A_new_engine_does_not_see_the_services_of_the_previous_one()
    {
        new SceneObject("old").AddComponent<Service>();
        // The old engine is disposed with its service still alive, so a reference kept beyond that
        // engine would be found here.
        Host.Dispose();
        using var next = new HeadlessHost();

        Assert.False(SceneServices.TryGetCurrent<IService>(out _));
    }

    [Fact]
    public void Without_a_running_engine_there_is_no_service()
    {
        Host.Dispose();

        Assert.Null(EngineLoop.Current);
        Assert.False(SceneServices.TryGetCurrent<IService>(out _));
    }
}
