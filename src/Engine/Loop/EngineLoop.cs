using LastBasement.Engine.Async;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Reactive;

namespace LastBasement.Engine;

/// <summary>
/// One engine: its clocks, scenes, behaviours, routines, async waits, R3 providers, state machines,
/// pools and assets. A host makes it current and calls <see cref="RunFrame"/> once per rendered frame:
/// <list type="number">
/// <item>scene loads and unloads requested last frame complete;</item>
/// <item><see cref="FramePhase.Input"/> systems;</item>
/// <item>pending Start hooks, then each physics step: FixedUpdate hooks, then <see cref="FramePhase.FixedStep"/> systems (physics world, triggers);</item>
/// <item>pending Start hooks, then Update hooks, then <see cref="FramePhase.Update"/> systems;</item>
/// <item><see cref="FramePhase.Modules"/>: the state machines tick (whatever the time scale), then systems;</item>
/// <item><see cref="FramePhase.Animation"/> systems;</item>
/// <item><see cref="FramePhase.Routines"/>: routines step, delayed calls fire, then systems;</item>
/// <item><see cref="FramePhase.Async"/>: awaited frame waits complete, main-thread continuations run, R3 frame runners and game-time timers, then systems;</item>
/// <item>LateUpdate hooks, then <see cref="FramePhase.LateUpdate"/> systems;</item>
/// <item><see cref="FramePhase.Tweens"/>, then <see cref="FramePhase.Render"/> systems;</item>
/// <item><see cref="FramePhase.EndOfFrame"/>: end-of-frame routine waits, systems, then the destruction of everything destroyed this frame.</item>
/// </list>
/// </summary>
public sealed class EngineLoop
{
    private readonly FrameSystems _systems = new();

    public EngineLoop()
    {
        Clock = new GameClock();
        Scenes = new SceneManager();
        Services = new SceneServices(this);
        Routines = new RoutineScheduler(Clock);
        Waits = new FrameWaits(Clock);
        Context = new MainThreadContext();
        FrameProvider = new GameFrameProvider(Clock);
        ScaledTime = new GameTimeProvider(Clock, unscaled: false);
        UnscaledTime = new GameTimeProvider(Clock, unscaled: true);
        AddSystem(FramePhase.Modules, StateMachines);
    }

    /// <summary>The engine the static API (Time, Scenes, Assets...) talks to; set by the host.</summary>
    public static EngineLoop? Current
    {
        get => EngineContext.Current.Loop;
        set => EngineContext.Current.Loop = value;
    }

    public GameClock Clock { get; }

    public SceneManager Scenes { get; }

    public SceneServices Services { get; }

    public MainThreadContext Context { get; }

    public GameFrameProvider FrameProvider { get; }

    public GameTimeProvider ScaledTime { get; }

    public GameTimeProvider UnscaledTime { get; }

    public StateMachineRegistry StateMachines { get; } = new();

    public PoolRegistry Pools { get; } = new();

    public AssetRegistry Assets { get; } = new();

    /// <summary>
    /// Moves on every change of a transform's local position, rotation, scale or parent, so world positions read
    /// once stay good while it holds.
    /// </summary>
    public int TransformChanges { get; private set; }

    internal void TransformChanged() => TransformChanges = unchecked(TransformChanges + 1);

    internal BehaviourRunner Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal FrameWaits Waits { get; }

    internal Destruction Destruction { get; } = new();

    public static EngineLoop Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: create a host (HeadlessHost or the desktop host) first.");

    /// <summary>Plugs a system into a phase; systems of one phase run in the order they were added.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems.Add(phase, system);

    public bool RemoveSystem(FramePhase phase, IFrameSystem system) => _systems.Remove(phase, system);

    /// <summary>Runs one frame; <paramref name="unscaledDelta"/> is the real time since the last frame, in seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta);
        Scenes.CompletePending();

        _systems.Run(FramePhase.Input);

        Behaviours.StartPending();
        var steps = Clock.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            Clock.EnterFixedStep();
            Behaviours.RunFixedUpdate();
            _systems.Run(FramePhase.FixedStep);
            Clock.ExitFixedStep();
        }

        Behaviours.StartPending();
        Behaviours.RunUpdate();
        _systems.Run(FramePhase.Update);

        _systems.Run(FramePhase.Modules);
        _systems.Run(FramePhase.Animation);

        Routines.RunFrame();
        _systems.Run(FramePhase.Routines);

        Waits.Run();
        Context.Pump();
        FrameProvider.Run();
        ScaledTime.Run();
        UnscaledTime.Run();
        _systems.Run(FramePhase.Async);

        Behaviours.RunLateUpdate();
        _systems.Run(FramePhase.LateUpdate);

        _systems.Run(FramePhase.Tweens);
        _systems.Run(FramePhase.Render);

        Routines.RunEndOfFrame();
        _systems.Run(FramePhase.EndOfFrame);
        Destruction.Flush();
        Behaviours.DropDestroyed();
    }

    /// <summary>
    /// Makes this the engine of the static API on the calling thread, which becomes the main thread:
    /// installs the main-thread context and points R3's defaults at this loop (scaled game time).
    /// </summary>
    public void MakeCurrent()
    {
        Current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
        ReactiveSetup.Install();
    }

    /// <summary>Tells every live component the application is quitting, then destroys every object.</summary>
    public void Quit()
    {
        Behaviours.ForEachLive(static b => b.RaiseApplicationQuit());
        StateMachines.DestroyAll();
        Scenes.DestroyAll();
        Destruction.Flush();
    }

    public void SetPaused(bool paused) => Behaviours.ForEachLive(b => b.RaiseApplicationPause(paused));
}
