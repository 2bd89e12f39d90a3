/*
 * Runs the program from command line to exit code: options, logging, the data folder lock,
 * preferences, the random seed, the UI script and finally the window loop. The lock is taken
 * before the log file and preferences are opened, so a second game on the same folder stops before
 * touching either. A script is parsed before any window opens, so a syntax error ends the run
 * early with its own exit code.
 */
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

GameContext.Current = new GameContext();
if (CommandLine.Read(args, Console.Error) is not { } options)
{
    return CommandLine.BadOptionExitCode;
}

Log.AddSink(new ConsoleLogSink());
using var folderLock = DataFolderLock.TryAcquire(AppPaths.PersistentDataPath);
if (folderLock is null)
{
    Log.Error("Another game is running on the data folder {0}: one folder serves one running game", AppPaths.PersistentDataPath);
    return 1;
}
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

var sdk = new SdkStandIns(SdkSettingsLoader.Load(options.Ads, options.Store));
UiScriptInputSource? pointer = null;
// DesktopGame.Run calls the last argument, the input wrapper, before the start callback, so
// pointer is already set when the callback tests it. Without a script there is no wrapper and the
// window's input is used directly.
return DesktopGame.Run(new DesktopWindowSettings(options.Frames, options.ScreenshotPath), AppServices.Current, engine =>
{
    GameLauncher.Start(options, sdk, engine);
    if (script is not null && pointer is not null)
    {
        var shots = options.Shots ?? Path.Combine(AppPaths.PersistentDataPath, "screenshots");
        AppScript.Install(script, engine, pointer, AppServices.Current, shots);
    }
}, script is null ? null : host => pointer = new UiScriptInputSource(host));
