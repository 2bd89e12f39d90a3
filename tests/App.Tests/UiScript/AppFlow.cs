using LastBasement.App.UiScript;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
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
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lb-flow-" + Guid.NewGuid().ToString("N"));

    public AppFlow(string script, params string[] args)
        : this(null, script, args)
    {
    }

    private AppFlow(string? save, string script, string[] args)
    {
        AppServices.Current = App;
        GameContext.Current = new GameContext();
        Directory.CreateDirectory(_dataDir);
        foreach (var file in save is null ? [] : Directory.GetFiles(save, "*.json"))
        {
            File.Copy(file, Path.Combine(_dataDir, Path.GetFileName(file)));
        }
        var options = AppOptions.Parse(args);
        var pointer = new UiScriptInputSource(new ScriptedInputSource());
        Game = new HeadlessGame(seed: 3, dataDirectory: _dataDir, new EngineServicesOptions { InputSource = pointer });
        var sdk = new SdkStandIns(SdkSettingsLoader.Load(options.Ads));
        GameLauncher.Start(options, sdk, Game.Services);
        Runner = AppScript.Install(AppScript.Read(script), Game.Services, pointer, App, Path.Combine(_dataDir, "shots"));
    }

    public AppServices App { get; } = new();

    /// <summary>The same, started on a copy of the checked-in save in <paramref name="saveFolder"/>.</summary>
    public static AppFlow FromSave(string saveFolder, string script, params string[] args) => new(saveFolder, script, args);

    public HeadlessGame Game { get; }

    public UiScriptRunner Runner { get; }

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

    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        AppServices.Current = _previousServices;
        GameContext.Current = _previousContext;
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
