using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Campaign.Loading;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Tests.Content;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>
/// A headless game on the shipped content with a private data folder, the start-up scenes registered with
/// recording ads and neighbours, the real loading page, and recording factories with plain layouts for the
/// home and battle pages it opens. The log is captured; everything is put back when the test ends.
/// </summary>
public sealed class StartupFixture : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lb-startup-" + Guid.NewGuid().ToString("N"));

    /// <param name="factories">The game's own screens in place of the recording ones (then no plain layouts are registered).</param>
    public StartupFixture(int openGameCount = 0, Func<ScreenFactories>? factories = null)
    {
        AppServices.Current = new AppServices();
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Directory.CreateDirectory(_dataDir);
        Game = new HeadlessGame(seed: 7, dataDirectory: _dataDir);
        CoreHooks.Localization = new EngineLocalization();
        Log = Engine.Logging.Log.Capture();
        Factories = new RecordingFactories(Journal);
        Neighbours = new RecordingShellServices(Journal);
        Services = new StartupServices
        {
            Ads = new RecordingStartupAds(Journal, openGameCount),
            // The game's own battle page needs the battle's own ChapterInfo.
            Shell = factories is null
                ? Neighbours.Services
                : new ShellServices { Consent = Neighbours, Analytics = Neighbours, LobbyMusic = Neighbours, ChapterInfos = new BattleChapterInfos() },
            Factories = factories ?? (() => new ScreenFactories
            {
                LoadingPage = new LoadingPagePresenterFactory(),
                HomePage = Factories,
                BattlePage = Factories,
            }),
        };
        GameScenes.Register(Services);
        if (factories is null)
        {
            RegisterPlainLayout(Constant.Prefabs.HomePage);
            RegisterPlainLayout(Constant.Prefabs.BattlePage);
        }
    }

    public HeadlessGame Game { get; }

    public LogCapture Log { get; }

    public List<string> Journal { get; } = new();

    public RecordingFactories Factories { get; }

    public RecordingShellServices Neighbours { get; }

    public StartupServices Services { get; }

    public string DataFile(string name) => Path.Combine(_dataDir, name.TrimStart('/'));

    /// <summary>Runs frames until the condition holds (at most <paramref name="seconds"/> of 60 fps frames).</summary>
    public void StepUntil(Func<bool> condition, float seconds = 15f)
    {
        for (var i = 0; i < seconds * 60f && !condition(); i++)
        {
            Game.Step();
        }
        Assert.True(condition(), "the condition never held");
    }

    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }

    private static void RegisterPlainLayout(string key) =>
        Assets.Register(new Prefab(key, () =>
        {
            var root = new SceneObject(key);
            root.AddComponent<TestPage>();
            return root;
        }));
}
