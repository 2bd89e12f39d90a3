/*
 * Checks two object pools on a headless host: ObjectPoolManager, which makes its pools from
 * prefabs found by label, and the older component pool with a fixed limit. The constructor
 * registers two prefabs under a test label and sets up a manager, but loading happens in later
 * frames. Tests that use the labelled prefabs therefore step the host before they pull anything.
 * The captured log shows when loading is done and that refused names stay silent.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services.Pools;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class ObjectPoolManagerTests : IDisposable
{
    private const string Label = "test_pooled";
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = Log.Capture();
    private readonly ObjectPoolManager _pools;
    private readonly Transform _poolParent;

    public ObjectPoolManagerTests()
    {
        // Registered before any frame runs, since the manager looks the prefabs up by label while
        // it loads.
        Assets.Register(new Prefab("DamageNumber", () => new SceneObject("DamageNumber")), Label);
        Assets.Register(new Prefab("meat", () => new SceneObject("meat")), Label);
        _poolParent = new SceneObject("Pools").Transform;
        _poolParent.Position = new Vector3(5, 0, 0);
        _pools = new SceneObject(nameof(ObjectPoolManager)).AddComponent<ObjectPoolManager>();
        // Label and parent are filled in after the component is added but before the first Step,
        // which is early enough because loading needs frames to run.
        _pools.addressableLabels.Add(Label);
        _pools.poolTransform = _poolParent;
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Nothing_comes_out_before_the_labels_have_loaded()
    {
        Assert.Null(_pools.PullObjectFromPool("DamageNumber"));
        _host.Step(3);
        Assert.Contains("LOADING OBJECTS DONE", _log.Infos);
        Assert.NotNull(_pools.PullObjectFromPool("DamageNumber"));
    }

    [Fact]
    public void A_pushed_object_comes_back_active_in_the_order_it_was_pushed()
    {
        _host.Step(3);
        var first = _pools.PullObjectFromPool("DamageNumber")!;
        // A pulled object hangs under poolTransform and is already active, so the caller need not
        // switch it on.
        Assert.Equal((_poolParent, true), (first.Transform.Parent, first.ActiveInHierarchy));
        var second = _pools.PullObjectFromPool("DamageNumber")!;
        var third = _pools.PullObjectFromPool("DamageNumber")!;
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());

        // Pushed in the opposite order to the pulls, so the assert below can tell
        // first-in-first-out from last-in-first-out: second went in first and comes out first.
        _pools.PushObjectToPool("DamageNumber", second);
        _pools.PushObjectToPool("DamageNumber", first);
        Assert.False(second.ActiveSelf);
        Assert.Equal(new[] { second, first }, new[] { _pools.PullObjectFromPool("DamageNumber"), _pools.PullObjectFromPool("DamageNumber") });
        Assert.True(first.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_pushed_twice_waits_once()
    {
        _host.Step(3);
        var meat = _pools.PullObjectFromPool("meat")!;
        _pools.PushObjectToPool("meat", meat);
        // The second push must be ignored. If the object waited twice, the next two pulls would
        // hand the same object to two users.
        _pools.PushObjectToPool("meat", meat);
        Assert.Same(meat, _pools.PullObjectFromPool("meat"));
        Assert.NotSame(meat, _pools.PullObjectFromPool("meat"));
    }

    [Fact]
    public void Unknown_names_give_nothing_and_take_nothing()
    {
        _host.Step(3);
        var stray = new SceneObject("stray");
        Assert.Null(_pools.PullObjectFromPool("Slash Impact"));
        _pools.PushObjectToPool("Slash Impact", stray);
        _pools.PushObjectToPool("DamageNumber", stray);
        // Both pushes leave the stray active and without a parent: one name has no pool, and the
        // other has a pool that does not take this object.
        Assert.Equal((true, null), (stray.ActiveSelf, stray.Transform.Parent));
        Assert.Empty(_log.Errors);
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_given_template_makes_the_pool_and_stays_at_the_scene_top()
    {
        // No frame has run, so the labels are not loaded; the pool comes from the template passed
        // in, and its object gets no parent.
        var bus = _pools.PullObjectFromPool("MiniSchoolBus", new Prefab("MiniSchoolBus", () => new SceneObject("MiniSchoolBus")));
        Assert.Equal(("MiniSchoolBus", null, true), (bus.Name, bus.Transform.Parent, bus.ActiveSelf));
        _pools.PushObjectToPool("MiniSchoolBus", bus);
        Assert.Same(bus, _pools.PullObjectFromPool("MiniSchoolBus"));
    }

    [Fact]
    public void The_older_component_pool_keeps_at_most_six_and_destroys_strangers()
    {
        var pool = new SceneObject("Older").AddComponent<GenericObjectPool<ObjectPoolController>>();
        // Without a prefab the pool has nothing to copy and gives null.
        Assert.Null(pool.GetPrefabInstance());
        pool.PrefabPool(new Prefab("Pooled", () =>
        {
            var made = new SceneObject("Pooled");
            made.AddComponent<ObjectPoolController>();
            return made;
        }));
        // ToList makes all eight objects now; without it, each later walk over the sequence would
        // pull again.
        var taken = Enumerable.Range(0, 8).Select(_ => pool.GetPrefabInstance()!).ToList();
        Assert.All(taken, t => Assert.Same(pool, t.Origin));
        taken[0].Transform.LocalPosition = new Vector3(3, 4, 0);
        taken.ForEach(t => t.ReturnToPool());
        _host.Step();
        Assert.Equal(6, pool.WaitingCount);
        // The first six returned fill the pool, so taken[6] and taken[7] are destroyed.
        Assert.Equal(2, taken.Count(t => t.IsDestroyed));

        var again = pool.GetPrefabInstance()!;
        // This pool hands out the last one returned first, so taken[5] comes before taken[0],
        // unlike the queue order of ObjectPoolManager.
        Assert.Same(taken[5], again);
        Assert.Equal((Vector3.Zero, null, true), (again.Transform.LocalPosition, again.Transform.Parent, again.SceneObject.ActiveSelf));

        var stranger = new SceneObject("Stranger").AddComponent<GenericPoolableObject>();
        pool.ReturnToPool((Behaviour)stranger);
        // An object that this pool did not make is destroyed when returned, not kept for reuse.
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void The_core_scene_makes_the_manager_over_the_battle_label()
    {
        // The prefab goes under the battle label before the manager loads; the bomb can then be
        // pulled only if AddObjectPoolManager set that label.
        Assets.Register(new Prefab("FlyingBomb", () => new SceneObject("FlyingBomb")), PoolLabels.Battle);
        var pools = Game.Core.Services.CoreScene.AddObjectPoolManager();
        _host.Step(3);
        var bomb = pools.PullObjectFromPool("FlyingBomb")!;
        Assert.Equal((pools.poolTransform, "Pool"), (bomb.Transform.Parent, pools.poolTransform!.SceneObject.Name));
        Assert.Same(pools, ObjectPoolManager.Instance);
    }
}
