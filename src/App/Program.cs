using LastBasement.App;
using LastBasement.Engine.Desktop;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Engine;
using LastBasement.Engine.Services;
using LastBasement.Game.Shell.Startup;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (Exception ex) when (ex is ArgumentException or FormatException)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine("usage: LastBasement [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N]");
    return 2;
}

AppPaths.OverrideDataPath(options.DataDir);
Log.AddSink(new ConsoleLogSink());
using var fileLog = new RollingFileLogSink(Path.Combine(AppPaths.PersistentDataPath, "logs"));
Log.AddSink(fileLog);
Prefs.Store = PreferencesStore.Open(AppPaths.DataFile("prefs.json"));
if (options.Seed is { } seed)
{
    Rng.Seed(seed);
}

return DesktopGame.Run(new DesktopWindowSettings(options.Frames, options.ScreenshotPath), AppServices.Current, _ =>
{
    GameScenes.Register(new StartupServices());
    Scenes.LoadAsync(StartupScenes.Idle);
});
