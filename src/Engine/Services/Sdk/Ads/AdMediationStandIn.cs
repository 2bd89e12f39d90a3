using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// The ad-mediation SDK on the desktop: a simulated network whose loads answer per <see cref="Mode"/>.
/// Every event is raised from <see cref="Tick"/> or from within the caller's own call.
/// </summary>
public sealed class AdMediationStandIn
{
    /// <summary>The mediation platform's name, as sent for "ad_platform".</summary>
    public const string PlatformName = "StandInMediation";

    public const float RewardedCountdownSeconds = 5f;
    public const float InterstitialCountdownSeconds = 3f;

    private readonly SimulatedAdNetwork _network;

    public AdMediationStandIn(AdsMode mode, FullScreenAdPresenter presenter)
    {
        _network = new SimulatedAdNetwork(mode);
        Rewarded = new RewardedAdFormat(_network, presenter, 0.012, RewardedCountdownSeconds);
        Interstitial = new FullScreenAdFormat(FullScreenAdKind.Interstitial, _network, presenter, 0.006, InterstitialCountdownSeconds);
        Banner = new AdViewFormat("banner", _network, 0.0008, 320, 50);
        Mrec = new AdViewFormat("MREC", _network, 0.002, 300, 250);
    }

    public AdsMode Mode
    {
        get => _network.Mode;
        set => _network.Mode = value;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Raised from the next Tick after each <see cref="Initialize"/> call, once per call.</summary>
    public event Action? SdkInitialized;

    public RewardedAdFormat Rewarded { get; }

    public FullScreenAdFormat Interstitial { get; }

    public AdViewFormat Banner { get; }

    public AdViewFormat Mrec { get; }

    /// <summary>Starts the SDK. The key is a secret: it is never logged, and the stand-in needs none.</summary>
    public void Initialize(string sdkKey)
    {
        Log.Info("Ads stand-in: initialising in mode {0} ({1})", Mode, string.IsNullOrEmpty(sdkKey) ? "no SDK key" : "SDK key set");
        _network.Timers.Schedule(0, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public void Tick(float unscaledDeltaSeconds) => _network.Timers.Tick(unscaledDeltaSeconds);
}
