using LastBasement.App;
using LastBasement.App.Battle;
using LastBasement.App.Gallery;
using LastBasement.App.Wiring;
using LastBasement.Engine.Desktop;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Engine;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Notifications;
using LastBasement.Game.Core.Sdk.Presentation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (Exception ex) when (ex is ArgumentException or FormatException)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine("usage: LastBasement [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--ads ready|none|fail|slow] [--show-rewarded] [--gallery] [--gallery-shared] [--battle N [--difficulty D] [--autoplay]]");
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

var sdk = new SdkStandIns(SdkSettingsLoader.Load(options.Ads));

return DesktopGame.Run(new DesktopWindowSettings(options.Frames, options.ScreenshotPath), AppServices.Current, engine =>
{
    if (options.Gallery)
    {
        GalleryScene.Register(options.GalleryShared);
        Scenes.LoadAsync(GalleryScene.BuildIndex);
        return;
    }
    if (options.Battle is { } stage)
    {
        BattleEntry.Register(stage, options.Difficulty, options.Autoplay);
        Scenes.LoadAsync(BattleEntry.BuildIndex);
        return;
    }
    SdkTickSystem.Install(engine.Loop, sdk);
    var ads = SdkScene.Build(sdk, NotificationConfigSO.Load());
    SdkPresentation.Build(sdk);
    if (options.ShowRewarded)
    {
        var home = new SceneObject(nameof(Home));
        Scenes.KeepAcrossLoads(home);
        home.AddComponent<Home>().showRewardWhenReady = true;
    }
    var wiring = new ShellWiring();
    GameScenes.Register(new StartupServices
    {
        Ads = new AdsStartup(ads),
        Shell = new ShellServices { Consent = wiring, Analytics = wiring, ChapterInfos = wiring, LobbyMusic = new AudioManagerLobbyMusic() },
    });
    Scenes.LoadAsync(StartupScenes.Idle);
});
