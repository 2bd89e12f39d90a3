/*
 * Checks that a pool hands out returned objects in the order they came back and builds a new one
 * only when none is waiting. Prefabs number their copies through _built, so a name such as
 * "bullet3" tells how many have been built in the test.
 */
using LastBasement.Engine.Framework;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Framework;

public sealed class PoolTests : EngineTest
{
    private int _built;

    private Prefab Bullet() => new("bullet", () => new SceneObject($"bullet{++_built}"));

    [Fact]
    public void Spawn_gives_the_oldest_returned_instance_else_a_new_active_copy_at_the_root()
    {
        var parent = new SceneObject("parent");
        var pool = PoolService.Register("bullet", Bullet());
        var a = pool.Spawn();
        var b = pool.Spawn();
        // Moved under a parent to show that this does not get in the way of reuse.
        a.Transform.SetParent(parent.Transform);

        // Returned in the opposite order to spawning, so the expected b then a proves that the
        // order of return decides.
        pool.Despawn(b);
        pool.Despawn(a);
        Assert.False(a.ActiveSelf);

        Assert.Same(b, pool.Spawn());
        Assert.Same(a, pool.Spawn());
        Assert.True(a.ActiveSelf);
        var c = pool.Spawn();
        Assert.Equal("bullet3", c.Name);
        Assert.Null(c.Transform.Parent);
        Assert.True(c.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_return_of_a_queued_object_is_ignored()
    {
        var pool = PoolService.Register("bullet", Bullet());
        var a = pool.Spawn();

        pool.Despawn(a);
        pool.Despawn(a);

        Assert.Equal(1, pool.QueuedCount);
        Assert.Same(a, pool.Spawn());
        // Had the second return been queued, this spawn would hand out the same object twice.
        Assert.NotSame(a, pool.Spawn());
    }

    [Fact]
    public void Register_returns_the_existing_pool_and_unknown_names_give_none()
    {
        var first = PoolService.Register("bullet", Bullet());

        Assert.Same(first, PoolService.Register("bullet", new Prefab("other", () => new SceneObject("other"))));
        Assert.Null(PoolService.Spawn("missing"));
        // Despawning to an unknown pool must pass without throwing.
        PoolService.Despawn("missing", new SceneObject("stray"));
        // The name is "bullet1" because the second Register call ignored its prefab.
        Assert.Equal("bullet1", PoolService.Spawn("bullet")!.Name);
    }

    [Fact]
    public void A_queued_object_destroyed_with_its_scene_is_skipped()
    {
        var pool = PoolService.Register("bullet", Bullet());
        var a = pool.Spawn();
        pool.Despawn(a);

        SceneObject.Destroy(a);
        Host.Step();

        Assert.NotSame(a, pool.Spawn());
    }
}
