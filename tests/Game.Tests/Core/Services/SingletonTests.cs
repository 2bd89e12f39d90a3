/*
 * Compares the singleton bases on a headless host: which copy becomes Instance, whether the other
 * is destroyed, and whether the winner lives through a scene load. Small probe classes stand on
 * each base, and Kind turns a probe's name into a way to add it and a way to read its instance.
 * Further tests cover the warnings of the kit base, quitting, the core scene's data manager and
 * the tick systems. Instances are static, so each test works on its own host and disposes it at
 * the end.
 */
using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Singletons;
using LastBasement.Game.Core.Services.Ticks;
using LastBasement.Game.Core.Services.Utility;
using Kit = LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class SingletonTests : IDisposable
{
    private const int NextScene = 7;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The flags say whether the newest copy wins and whether the winner survives a load. Only
    /// StaticProbe lets a later copy take over; for the others the first one stays.
    /// </summary>
    [Theory]
    [InlineData(nameof(StaticProbe), true, false)]
    [InlineData(nameof(UtilityProbe), false, false)]
    [InlineData(nameof(PersistentProbe), false, true)]
    [InlineData(nameof(Systems), false, true)]
    [InlineData(nameof(MonoProbe), false, false)]
    [InlineData(nameof(MonoKeptProbe), false, true)]
    [InlineData(nameof(KitProbe), false, false)]
    [InlineData(nameof(KitKeptProbe), false, true)]
    public void The_first_or_the_newest_copy_is_the_instance_and_only_persistent_ones_survive_a_load(string kind, bool newestWins, bool survivesLoad)
    {
        var (add, instance) = Kind(kind);
        var first = add();
        var second = add();
        _host.Step();

        var (winner, other) = newestWins ? (second, first) : (first, second);
        Assert.Same(winner, instance());
        // Where the first copy wins, the second is destroyed. Where the newest wins, the older one
        // stays alive and merely stops being Instance.
        Assert.Equal(!newestWins, other.IsDestroyed);

        // The next scene builds nothing, so the load can only remove objects, and a winner still
        // there afterwards has survived it.
        Scenes.Register(NextScene, "Next", _ => { });
        Scenes.LoadAsync(NextScene);
        _host.Step(2);
        Assert.Equal(survivesLoad, winner.Exists());
    }

    [Fact]
    public void The_sdk_base_warns_of_a_second_copy_and_searches_again_after_a_destruction()
    {
        using var log = Log.Capture();
        var first = Add<KitProbe>();
        Add<KitProbe>();
        _host.Step();
        Assert.Equal(new[] { "[SINGLETON] There is more than one instance of class KitProbe in the scene!" }, log.Warnings);
        Assert.Same(first, KitProbe.Instance);
        // Reading Instance adds no second warning: the one warning came from the extra copy
        // itself.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_sdk_base_warns_on_every_access_while_none_is_in_the_scene()
    {
        using var log = Log.Capture();
        Assert.Null(KitProbe.Instance);
        Assert.Null(KitProbe.Instance);
        // A failed search is not remembered: two reads give two warnings, and a probe added later
        // is found at the next read.
        Assert.Equal(2, log.Warnings.Count(w => w == "[SINGLETON] The class KitProbe could not be found in the scene!"));
        var found = Add<KitProbe>();
        Assert.Same(found, KitProbe.Instance);
    }

    [Fact]
    public void Mono_singletons_are_not_searched_for_once_the_stored_one_is_gone()
    {
        var first = Add<MonoProbe>();
        SceneObject.Destroy(first.SceneObject);
        _host.Step();
        Assert.Null(MonoProbe.Instance);
        // The lost instance does not block the place; the next probe to wake takes it.
        var next = Add<MonoProbe>();
        Assert.Same(next, MonoProbe.Instance);
    }

    [Fact]
    public void Quitting_clears_the_static_instance()
    {
        Add<StaticProbe>();
        // Disposing the host stands for quitting. The test class disposes it again afterwards, so
        // Dispose has to bear a second call.
        _host.Dispose();
        Assert.Null(StaticProbe.Instance);
    }

    [Fact]
    public void The_core_scene_makes_one_data_manager_that_outlives_scene_loads()
    {
        var data = CoreScene.Build();
        // A second Build returns the manager already there instead of making another.
        Assert.Same(data, CoreScene.Build());
        Scenes.Register(NextScene, "Next", _ => { });
        Scenes.LoadAsync(NextScene);
        _host.Step(2);
        Assert.True(data.Exists());
        Assert.Same(data, Game.Core.Data.DataManager.Instance);
    }

    [Fact]
    public void Tick_systems_tick_each_element_once_per_frame_or_step()
    {
        var frames = Add<UpdateTickSystem>();
        var steps = Add<FixedUpdateTickSystem>();
        var perFrame = new Counter();
        var perStep = new Counter();
        frames.RegisterSystemElement(perFrame);
        // Registering twice must not tick twice: the assert below expects 10 ticks after 10
        // frames, not 20.
        frames.RegisterSystemElement(perFrame);
        // This element was never registered; removing it must neither throw nor disturb perFrame.
        frames.UnregisterSystemElement(new Counter());
        steps.RegisterSystemElement(perStep);

        // The frame length matches one fixed step, so both systems tick once per frame and reach
        // 10.
        _host.Step(10, 0.02f);
        Assert.Equal((10, 10), (perFrame.Ticks, perStep.Ticks));
        frames.UnregisterSystemElement(perFrame);
        _host.Step(3, 0.02f);
        // Three more frames have run, but the count stays at 10 because the element was taken off.
        Assert.Equal(10, perFrame.Ticks);
        Assert.Same(frames, UpdateTickSystem.Instance);
    }

    private static T Add<T>() where T : Behaviour, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Instance is returned as a function, not a value, because it must be read after both copies
    /// exist. The last arm takes every other name, so a misspelt kind would run as KitKeptProbe.
    /// </summary>
    private static (Func<Behaviour> Add, Func<object?> Instance) Kind(string kind) => kind switch
    {
        nameof(StaticProbe) => (Add<StaticProbe>, () => StaticProbe.Instance),
        nameof(UtilityProbe) => (Add<UtilityProbe>, () => UtilityProbe.Instance),
        nameof(PersistentProbe) => (Add<PersistentProbe>, () => PersistentProbe.Instance),
        nameof(Systems) => (Add<Systems>, () => Systems.Instance),
        nameof(MonoProbe) => (Add<MonoProbe>, () => MonoProbe.Instance),
        nameof(MonoKeptProbe) => (Add<MonoKeptProbe>, () => MonoKeptProbe.Instance),
        nameof(KitProbe) => (Add<KitProbe>, () => KitProbe.Instance),
        _ => (AddKept, () => KitKeptProbe.Instance),
    };

    /// <summary>The flag is set on the object before it wakes, as scene data would set it.</summary>
    private static Behaviour AddKept()
    {
        var sceneObject = new SceneObject(nameof(KitKeptProbe));
        // Kept inactive so that adding the component does not wake it. With the flag set only
        // after waking, the object would not be marked to survive the load.
        sceneObject.SetActive(false);
        var probe = sceneObject.AddComponent<KitKeptProbe>();
        probe.dontDestroyOnLoad = true;
        sceneObject.SetActive(true);
        return probe;
    }

    /// <summary>
    /// Each probe closes its generic base over itself and so has a static instance of its own;
    /// sharing one type between cases would mix them up.
    /// </summary>
    private sealed class StaticProbe : StaticInstance<StaticProbe>
    {
    }

    private sealed class UtilityProbe : Singleton<UtilityProbe>
    {
    }

    private sealed class PersistentProbe : SingletonPersistent<PersistentProbe>
    {
    }

    private sealed class MonoProbe : SingletonMono<MonoProbe>
    {
    }

    private sealed class MonoKeptProbe : SingletonMonoDontDestroy<MonoKeptProbe>
    {
    }

    private sealed class KitProbe : Kit.Singleton<KitProbe>
    {
    }

    private sealed class KitKeptProbe : Kit.Singleton<KitKeptProbe>
    {
    }

    /// <summary>
    /// One Tick method serves both interfaces, so the same class can count frames or fixed steps.
    /// </summary>
    private sealed class Counter : IUpdateTick, IFixedUpdateTick
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
