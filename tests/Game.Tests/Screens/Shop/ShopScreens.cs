using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Notifications;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Countdown;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Tests.Content;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Screens.Shop;

/// <summary>
/// A headless main scene on the shipped content: fresh saves in a private data folder, a manual wall clock on a
/// fixed morning, the SDK stand-ins ticking with the ad service, the countdown manager, and the real navigation
/// service with the game's factories and layouts. The log is captured.
/// </summary>
public sealed class ShopScreens : IDisposable
{
    public static readonly DateTime Morning = new(2026, 3, 10, 16, 54, 51);

    private readonly string _dataDir;
    private readonly bool _ownsDataDir;

    /// <summary>A fresh game; on <paramref name="dataDir"/> it is a restart of the game that ran there (the folder is then kept).</summary>
    public ShopScreens(SdkSettings? settings = null, string? dataDir = null)
    {
        _ownsDataDir = dataDir is null;
        _dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "lb-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        GameContext.Current = new GameContext();
        Clock = new ManualWallClock(Morning);
        WallClock.Current = Clock;
        Urls = new List<string>();
        AppServices.Current = new AppServices(new UrlOpener(start => Urls.Add(start.ArgumentList[0])), () => true);
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Game = new HeadlessGame(seed: 7, dataDirectory: _dataDir);
        CoreHooks.Localization = new EngineLocalization();
        Log = Engine.Logging.Log.Capture();
        Sdk = new SdkStandIns(settings ?? new SdkSettings { AnalyticsUnavailable = true });
        SdkTickSystem.Install(Game.Loop, Sdk);
        Ads = SdkScene.Build(Sdk, new NotificationConfigSO());
        Data = CoreScene.Build();
        Assert.True(Data.LoadAllMasterData());
        IconFactory.RegisterAll(Game.Loop.Assets);
        Assert.True(Data.LoadAllUserData());
        Countdown = new SceneObject(nameof(CountdownTimerManager)).AddComponent<CountdownTimerManager>();
        GameScreens.RegisterLayouts();
        Pages = UiBuilder.Canvas(MainScene.MainPageContainer, CanvasOrder.Pages).AddComponent<PageContainer>();
        Modals = UiBuilder.Canvas(MainScene.MainModalContainer, CanvasOrder.Modals).AddComponent<ModalContainer>();
        var stageSelect = UiBuilder.Canvas(MainScene.StageSelectModalContainer, CanvasOrder.Modals - 10).AddComponent<ModalContainer>();
        Service = new TransitionService(GameScreens.Factories(), new RecordingShellServices(Journal).Services);
        TransitionService.SetContainer(Pages, Modals, stageSelect);
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public ManualWallClock Clock { get; }

    public LogCapture Log { get; }

    public SdkStandIns Sdk { get; }

    public MediationAdsManager Ads { get; }

    public DataManager Data { get; }

    public CountdownTimerManager Countdown { get; }

    public PageContainer Pages { get; }

    public ModalContainer Modals { get; }

    public TransitionService Service { get; }

    public List<string> Journal { get; } = new();

    /// <summary>The links the browser opener was given.</summary>
    public List<string> Urls { get; }

    public string DataFile(string name) => Path.Combine(_dataDir, name.TrimStart('/'));

    /// <summary>The top modal's or else the top page's view of type <typeparamref name="T"/>.</summary>
    public T Top<T>()
        where T : Behaviour
    {
        StackScreen top = Modals.Modals.Count > 0 ? Modals.Modals[^1] : Pages.Pages[^1];
        return top.SceneObject.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"The top screen {top.Identifier} has no {typeof(T).Name}.");
    }

    public string[] ModalNames => Modals.Modals.Select(m => m.Identifier).ToArray();

    /// <summary>Runs frames until no container is in transition, then one more for the destroys and bindings.</summary>
    public void Settle()
    {
        Game.Step();
        for (var i = 0; i < 600 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Game.Step();
        }
        Assert.False(ScreenNavigation.IsAnyInTransition, "a transition never ended");
        Game.Step(2);
    }

    /// <summary>Clicks the button named <paramref name="name"/> on the top screen, then settles.</summary>
    public void Click(string name)
    {
        StackScreen top = Modals.Modals.Count > 0 ? Modals.Modals[^1] : Pages.Pages[^1];
        var button = top.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.Name == name)
            ?? throw new InvalidOperationException($"No button {name} on {top.Identifier}.");
        button.Click();
        Settle();
    }

    /// <summary>Initialises the ad service and waits for its first rewarded ad.</summary>
    public void LoadRewarded()
    {
        Ads.Init();
        WaitRewarded();
    }

    /// <summary>Runs frames until the next rewarded ad has loaded.</summary>
    public void WaitRewarded()
    {
        for (var i = 0; i < 1800 && !Ads.IsRewardedReady(); i++)
        {
            Game.Step();
        }
        Assert.True(Ads.IsRewardedReady());
    }

    /// <summary>Watches the rewarded ad on screen to its end and closes it.</summary>
    public void WatchAd()
    {
        Assert.True(Sdk.FullScreenAds.IsShowing, "no ad is showing");
        Game.RunFor(Engine.Services.Sdk.Ads.AdMediationStandIn.RewardedCountdownSeconds + 0.1f);
        Assert.True(Sdk.FullScreenAds.Close());
        Settle();
    }

    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        if (!_ownsDataDir)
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
}
