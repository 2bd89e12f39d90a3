using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// The mobile-ads SDK on the desktop: app-open and native loads answered per <see cref="Mode"/>.
/// Callbacks run from <see cref="Tick"/>, which is always on the main thread.
/// </summary>
public sealed class MobileAdsStandIn
{
    /// <summary>The network name reported with app-open and native revenue.</summary>
    public const string NetworkName = "StandInMobileAds";

    private readonly SimulatedAdNetwork _network;
    private readonly FullScreenAdPresenter _presenter;

    public MobileAdsStandIn(AdsMode mode, FullScreenAdPresenter presenter)
    {
        _network = new SimulatedAdNetwork(mode);
        _presenter = presenter;
    }

    public AdsMode Mode
    {
        get => _network.Mode;
        set => _network.Mode = value;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Kept for the wrappers' sake: the stand-in raises every event on the main thread anyway.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    public bool PauseAppOnBackground { get; set; }

    /// <summary>Runs <paramref name="onReady"/> from the next Tick.</summary>
    public void Initialize(Action onReady)
    {
        Log.Info("Mobile ads stand-in: initialising in mode {0}", Mode);
        _network.Timers.Schedule(0, () =>
        {
            IsInitialized = true;
            onReady();
        });
    }

    /// <summary>Answers from Tick with the ad or with an error.</summary>
    public void LoadAppOpen(string adUnitId, Action<AppOpenAd?, MobileAdError?> onLoaded) =>
        Load("app-open", adUnitId, () => new AppOpenAd(adUnitId, _presenter), onLoaded);

    /// <summary>Answers from Tick with the ad or with an error.</summary>
    public void LoadNative(string adUnitId, Action<NativeAd?, MobileAdError?> onLoaded) =>
        Load("native", adUnitId, () => new NativeAd(adUnitId), onLoaded);

    public void Tick(float unscaledDeltaSeconds) => _network.Timers.Tick(unscaledDeltaSeconds);

    private void Load<T>(string format, string adUnitId, Func<T> create, Action<T?, MobileAdError?> onLoaded)
        where T : class
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            _network.Timers.Schedule(0, () => onLoaded(null, MobileAdError.InvalidRequest));
            return;
        }
        _network.Load($"{format} {adUnitId}",
            () => onLoaded(create(), null),
            noFill => onLoaded(null, noFill ? MobileAdError.NoFill : MobileAdError.NetworkError));
    }
}
