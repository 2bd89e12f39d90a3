using LastBasement.App;
using LastBasement.App.UiScript;
using LastBasement.Engine.Desktop;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Engine;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Core;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (Exception ex) when (ex is ArgumentException or FormatException)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine("usage: LastBasement [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--ads ready|none|fail|slow] [--show-rewarded] [--gallery] [--gallery-shared] [--battle N [--difficulty D] [--autoplay]] [--ui-script FILE|\"STEP; STEP\"] [--shots DIR]");
    return 2;
}

GameContext.Current = new GameContext();
AppPaths.OverrideDataPath(options.DataDir);
Log.AddSink(new ConsoleLogSink());
using var fileLog = new RollingFileLogSink(Path.Combine(AppPaths.PersistentDataPath, "logs"));
Log.AddSink(fileLog);
Prefs.Store = PreferencesStore.Open(AppPaths.DataFile("prefs.json"));
if (options.Seed is { } seed)
{
    Rng.Seed(seed);
}

IReadOnlyList<UiScriptLine>? script = null;
if (options.UiScript is { } steps)
{
    try
    {
        script = AppScript.Read(steps);
    }
    catch (UiScriptSyntaxException ex)
    {
        Log.Error("{0}", ex.Message);
        return UiScriptRunner.FailureExitCode;
    }
}

var sdk = new SdkStandIns(SdkSettingsLoader.Load(options.Ads));
UiScriptInputSource? pointer = null;
return DesktopGame.Run(new DesktopWindowSettings(options.Frames, options.ScreenshotPath), AppServices.Current, engine =>
{
    var startupChain = GameLauncher.Start(options, sdk, engine);
    if (script is not null && pointer is not null)
    {
        var shots = options.Shots ?? Path.Combine(AppPaths.PersistentDataPath, "screenshots");
        AppScript.Install(script, engine, pointer, AppServices.Current, shots, startupChain);
    }
}, script is null ? null : host => pointer = new UiScriptInputSource(host));
