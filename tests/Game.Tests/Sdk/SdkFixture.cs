using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Analytics;
using LastBasement.Engine.Services.Sdk.RemoteConfig;
using LastBasement.Engine.Systems;
using LastBasement.Game.Core.Sdk;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Notifications;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Sdk;

/// <summary>
/// A headless engine with the SDK stand-ins ticking each frame and the SDK wrappers built, a private data folder
/// (for the stand-ins' files and an optional remote configuration), a manual wall clock and a log capture.
/// </summary>
public sealed class SdkFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    private readonly LogCapture _log;

    public SdkFixture(SdkSettings? settings = null, string? remoteConfigJson = null, NotificationConfigSO? notifications = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "lb-sdk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        if (remoteConfigJson is not null)
        {
            File.WriteAllText(Path.Combine(DataDir, RemoteConfigStandIn.FileName), remoteConfigJson);
        }
        Clock = new ManualWallClock(Start);
        WallClock.Current = Clock;
        _log = Log.Capture();
        Game = new HeadlessGame(seed: 7, dataDirectory: DataDir);
        Sdk = new SdkStandIns(settings ?? new SdkSettings());
        SdkTickSystem.Install(Game.Loop, Sdk);
        Ads = SdkScene.Build(Sdk, notifications ?? new NotificationConfigSO());
    }

    /// <summary>The analytics set-up never completes, so the remote values keep their initial values.</summary>
    public static SdkSettings NoRemoteValues => new() { AnalyticsUnavailable = true };

    public HeadlessGame Game { get; }

    public SdkStandIns Sdk { get; }

    public MediationAdsManager Ads { get; }

    public ManualWallClock Clock { get; }

    public string DataDir { get; }

    public IEnumerable<string> Infos => _log.Infos;

    /// <summary>The analytics events as "name(key=value,...)".</summary>
    public IEnumerable<string> AnalyticsEvents => Sdk.Analytics.Events.Select(Describe);

    public IEnumerable<string> AttributionEvents =>
        Sdk.Attribution.Events.Select(e => e.Name + "(" + string.Join(",", e.Values.Select(v => v.Key + "=" + v.Value)) + ")");

    public void Step(int frames = 1) => Game.Step(frames);

    public void RunFor(float seconds) => Game.RunFor(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> done, float seconds = 30f)
    {
        for (var frames = (int)(seconds * 60f); frames > 0 && !done(); frames--)
        {
            Game.Step();
        }
        Assert.True(done(), "the condition did not come true in time");
    }

    /// <summary>Initialises the ad service and waits for its first rewarded ad.</summary>
    public void InitAndLoadRewarded()
    {
        Ads.Init();
        RunUntil(Ads.IsRewardedReady);
    }

    public void Dispose()
    {
        Game.Dispose();
        _log.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }

    private static string Describe(AnalyticsEvent e) =>
        e.Name + "(" + string.Join(",", e.Parameters.Select(p => p.Key + "=" + (p.StringValue ?? p.DoubleValue?.ToString(System.Globalization.CultureInfo.InvariantCulture)))) + ")";
}
