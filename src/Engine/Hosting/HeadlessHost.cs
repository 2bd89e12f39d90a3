using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;

namespace LastBasement.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a manual clock, for tests and tools: it becomes the current
/// engine, installs the main-thread context and R3 defaults, seeds the random numbers and, given a data
/// folder, opens the preferences there. Dispose quits the engine and restores what it replaced.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly EngineLoop? _previousLoop = EngineLoop.Current;
    private readonly bool _ownsDataPath;
    private bool _disposed;

    public HeadlessHost(int seed = 0, string? dataDirectory = null)
    {
        Loop = new EngineLoop();
        Loop.MakeCurrent();
        Rng.Seed(seed);
        if (dataDirectory is null)
        {
            Prefs.Store = PreferencesStore.InMemory();
        }
        else
        {
            AppPaths.OverrideDataPath(dataDirectory);
            _ownsDataPath = true;
            Prefs.Store = PreferencesStore.Open(AppPaths.DataFile("prefs.json"));
        }
    }

    public EngineLoop Loop { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> real seconds each.</summary>
    public void Step(int frames = 1, float deltaSeconds = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.RunFrame(deltaSeconds);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float deltaSeconds = DefaultFrameTime) =>
        Step((int)Math.Ceiling(seconds / deltaSeconds - 1e-4), deltaSeconds);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Loop.Quit();
        if (EngineLoop.Current == Loop)
        {
            EngineLoop.Current = _previousLoop;
        }
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (_ownsDataPath)
        {
            AppPaths.OverrideDataPath(null);
        }
    }
}
