using LastBasement.App.UiScript;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Core;

namespace LastBasement.App.Tests.UiScript;

/// <summary>
/// The game as the app starts it, on the headless host with a private data folder: the options' first scene,
/// the SDK stand-ins and the app's UI script over a scripted pointer. Everything is put back on dispose.
/// </summary>
public sealed class AppFlow : IDisposable
{
    private readonly AppServices _previousServices = AppServices.Current;
    private readonly GameContext _previousContext = GameContext.Current;
    private readonly IWallClock _previousClock = WallClock.Current;
    private readonly string _dataDir;
    private readonly UiScriptInputSource _pointer = new(new ScriptedInputSource());
    private bool _keepData;
    private bool _disposed;

    public AppFlow(string script, params string[] args)
        : this(NewDataFolder(null), null, script, args)
    {
    }

    private AppFlow(string dataDir, ManualWallClock? clock, string script, string[] args)
    {
        _dataDir = dataDir;
        Clock = clock;
        if (clock is not null)
        {
            WallClock.Current = clock;
        }
        AppServices.Current = App;
        GameContext.Current = new GameContext();
        var options = AppOptions.Parse(args);
        Game = new HeadlessGame(seed: 3, dataDirectory: _dataDir, new EngineServicesOptions { InputSource = _pointer });
        Sdk = new SdkStandIns(SdkSettingsLoader.Load(options.Ads, options.Store));
        GameLauncher.Start(options, Sdk, Game.Services);
        Runner = Install(script);
    }

    public AppServices App { get; } = new();

    /// <summary>The same, started on a copy of the checked-in save in <paramref name="saveFolder"/>.</summary>
    public static AppFlow FromSave(string saveFolder, string script, params string[] args) => new(NewDataFolder(saveFolder), null, script, args);

    /// <summary>From a save, with the wall clock standing at <paramref name="clock"/> until the test moves it.</summary>
    public static AppFlow FromSave(string saveFolder, DateTime clock, string script, params string[] args) =>
        new(NewDataFolder(saveFolder), new ManualWallClock(clock), script, args);

    /// <summary>The manual wall clock the flow was started on, if any; it moves only when the test moves it.</summary>
    public ManualWallClock? Clock { get; }

    /// <summary>The SDK stand-ins, so that a test can change how the store answers between scripts.</summary>
    public SdkStandIns Sdk { get; }

    public HeadlessGame Game { get; }

    /// <summary>The checked-in save of that name under tests/Fixtures/Saves.</summary>
    public static string Fixture(string save)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LastBasement.sln")))
            {
                return Path.Combine(dir.FullName, "tests", "Fixtures", "Saves", save);
            }
        }
        throw new DirectoryNotFoundException("the repository root was not found above the test binaries");
    }

    public UiScriptRunner Runner { get; private set; }

    public LogCapture Log { get; } = Engine.Logging.Log.Capture();

    /// <summary>A file of the run's private data folder, such as a save.</summary>
    public string DataFile(string name) => Path.Combine(_dataDir, name);

    /// <summary>Runs 60 fps frames until the script is finished (at most <paramref name="seconds"/>).</summary>
    public void Run(float seconds = 30f)
    {
        for (var i = 0; i < seconds * 60f && !Runner.IsFinished; i++)
        {
            Game.Step();
        }
        Assert.True(Runner.IsFinished, $"the script never finished, at step {Runner.CurrentStep}");
    }

    /// <summary>Once the script is finished, runs <paramref name="script"/> on the same game, so a test can look between steps.</summary>
    public void Then(string script, float seconds = 30f)
    {
        Assert.True(Runner.IsFinished && Runner.Failure is null, Runner.Failure ?? "the previous script is still running");
        Runner = Install(script);
        Run(seconds);
    }

    /// <summary>Closes this game and starts the app again on the same data folder, as a player reopening it.</summary>
    public AppFlow Restart(string script, params string[] args)
    {
        _keepData = true;
        Dispose();
        return new AppFlow(_dataDir, Clock, script, args);
    }

    /// <summary>The usable object <paramref name="path"/> names on screen now, as the UI script would find it.</summary>
    public SceneObject? Find(string path) => new UiPathLookup(Game.Loop, Game.Services.Camera).Find(UiPath.Parse(path))?.Object;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Game.Dispose();
        Log.Dispose();
        AppServices.Current = _previousServices;
        GameContext.Current = _previousContext;
        WallClock.Current = _previousClock;
        if (_keepData)
        {
            return;
        }
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }

    private UiScriptRunner Install(string script) =>
        AppScript.Install(AppScript.Read(script), Game.Services, _pointer, App, Path.Combine(_dataDir, "shots"));

    private static string NewDataFolder(string? save)
    {
        var dir = Path.Combine(Path.GetTempPath(), "lb-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var file in save is null ? [] : Directory.GetFiles(save, "*.json"))
        {
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        }
        return dir;
    }
}
