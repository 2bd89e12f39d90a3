using System.Globalization;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>App-open ads over the mobile-ads SDK: one held ad, usable for four hours after it loaded.</summary>
public static class AOA
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    private static DateTime _expireTime = DateTime.MaxValue;
    private static string _adUnitId = "";
    private static AppOpenAd? _appOpenAd;
    private static bool _isInitialized;

    public static bool isShowingAppOpenAd;

    public static Action<string>? OnAdDisplayFailedEvent;
    public static Action? OnAdHiddenEvent;
    public static Action? OnAdLoadedEvent;
    public static Action<string>? OnAdLoadFailedEvent;
    public static Action<long, string>? OnAdRevenuePaidEvent;

    public static bool IsAppOpenAdAvailable => !isShowingAppOpenAd && _appOpenAd is not null && WallClock.Now < _expireTime;

    public static void Initialize(string id)
    {
        _adUnitId = id;
        _isInitialized = true;
        SdkRuntime.Current.MobileAds.PauseAppOnBackground = true;
    }

    public static void LoadAd()
    {
        if (!_isInitialized)
        {
            return;
        }
        DestroyAd();
        SdkRuntime.Current.MobileAds.LoadAppOpen(_adUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                OnAdLoadFailedEvent?.Invoke((error?.Code ?? 0).ToString(CultureInfo.InvariantCulture));
                return;
            }
            _appOpenAd = ad;
            _expireTime = WallClock.Now + TIMEOUT;
            RegisterHandlers(ad);
            OnAdLoadedEvent?.Invoke();
        });
    }

    public static void ShowAd()
    {
        if (!IsAppOpenAdAvailable)
        {
            return;
        }
        RegisterHandlers(_appOpenAd!);
        isShowingAppOpenAd = true;
        _appOpenAd!.Show();
    }

    public static void DestroyAd()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
    }

    // Removing first keeps each handler on the ad once, however often it is registered.
    private static void RegisterHandlers(AppOpenAd ad)
    {
        ad.Paid -= Paid;
        ad.Paid += Paid;
        ad.Closed -= Closed;
        ad.Closed += Closed;
        ad.FailedToShow -= FailedToShow;
        ad.FailedToShow += FailedToShow;
    }

    private static void Paid(long value, string currency) => OnAdRevenuePaidEvent?.Invoke(value, currency);

    private static void Closed()
    {
        isShowingAppOpenAd = false;
        OnAdHiddenEvent?.Invoke();
    }

    private static void FailedToShow(MobileAdError error)
    {
        isShowingAppOpenAd = false;
        OnAdDisplayFailedEvent?.Invoke(error.Code.ToString(CultureInfo.InvariantCulture));
        _appOpenAd = null;
    }
}
