/*
 * Holds one app-open ad at a time and passes its SDK events to delegates that the caller sets.
 * Initialize has to come first, because LoadAd does nothing without it. LoadAd destroys the held
 * ad and asks for a new one; the callback stores that ad with its expiry time, and ShowAd then
 * shows it if it is still usable. The ad's own events clear the showing flag and reach the
 * caller's delegates. The state sits in the current game context, not in static fields.
 */
using System.Globalization;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>App-open ads over the mobile-ads SDK: one held ad, usable for four hours after it loaded.</summary>
public static class AOA
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    public static bool isShowingAppOpenAd
    {
        get => S.isShowingAppOpenAd;
        set => S.isShowingAppOpenAd = value;
    }

    /// <summary>
    /// A plain delegate slot, like the other events here: assigning replaces the earlier handler.
    /// The string is the SDK error code as digits.
    /// </summary>
    public static Action<string>? OnAdDisplayFailedEvent
    {
        get => S.OnAdDisplayFailedEvent;
        set => S.OnAdDisplayFailedEvent = value;
    }

    public static Action? OnAdHiddenEvent
    {
        get => S.OnAdHiddenEvent;
        set => S.OnAdHiddenEvent = value;
    }

    public static Action? OnAdLoadedEvent
    {
        get => S.OnAdLoadedEvent;
        set => S.OnAdLoadedEvent = value;
    }

    public static Action<string>? OnAdLoadFailedEvent
    {
        get => S.OnAdLoadFailedEvent;
        set => S.OnAdLoadFailedEvent = value;
    }

    public static Action<long, string>? OnAdRevenuePaidEvent
    {
        get => S.OnAdRevenuePaidEvent;
        set => S.OnAdRevenuePaidEvent = value;
    }

    private static State S => GameContext.Current.Singletons.GetOrNew<State>();

    /// <summary>
    /// An ad loaded at 10:00 counts as available until just before 14:00; at 14:00 exactly the
    /// strict comparison refuses it.
    /// </summary>
    public static bool IsAppOpenAdAvailable => !S.isShowingAppOpenAd && S._appOpenAd is not null && WallClock.Now < S._expireTime;

    public static void Initialize(string id)
    {
        S._adUnitId = id;
        S._isInitialized = true;
        SdkRuntime.Current.MobileAds.PauseAppOnBackground = true;
    }

    public static void LoadAd()
    {
        if (!S._isInitialized)
        {
            return;
        }
        // The old ad goes before the request starts, so nothing is available while loading or
        // after a failed load.
        DestroyAd();
        SdkRuntime.Current.MobileAds.LoadAppOpen(S._adUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                // A failure without an error object is reported as "0".
                S.OnAdLoadFailedEvent?.Invoke((error?.Code ?? 0).ToString(CultureInfo.InvariantCulture));
                return;
            }
            S._appOpenAd = ad;
            S._expireTime = WallClock.Now + TIMEOUT;
            RegisterHandlers(ad);
            S.OnAdLoadedEvent?.Invoke();
        });
    }

    public static void ShowAd()
    {
        if (!IsAppOpenAdAvailable)
        {
            return;
        }
        RegisterHandlers(S._appOpenAd!);
        // Set before Show, so that a failure raised during the call can still clear it.
        S.isShowingAppOpenAd = true;
        S._appOpenAd!.Show();
    }

    public static void DestroyAd()
    {
        S._appOpenAd?.Destroy();
        S._appOpenAd = null;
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

    private static void Paid(long value, string currency) => S.OnAdRevenuePaidEvent?.Invoke(value, currency);

    private static void Closed()
    {
        // Cleared before the event, so a handler already sees that no ad is showing.
        S.isShowingAppOpenAd = false;
        S.OnAdHiddenEvent?.Invoke();
    }

    private static void FailedToShow(MobileAdError error)
    {
        S.isShowingAppOpenAd = false;
        S.OnAdDisplayFailedEvent?.Invoke(error.Code.ToString(CultureInfo.InvariantCulture));
        S._appOpenAd = null;
    }

    /// <summary>This class's state, kept in the game's context.</summary>
    private sealed class State
    {
        public DateTime _expireTime = DateTime.MaxValue;
        public string _adUnitId = "";
        public AppOpenAd? _appOpenAd;
        public bool _isInitialized;
        public bool isShowingAppOpenAd;
        public Action<string>? OnAdDisplayFailedEvent;
        public Action? OnAdHiddenEvent;
        public Action? OnAdLoadedEvent;
        public Action<string>? OnAdLoadFailedEvent;
        public Action<long, string>? OnAdRevenuePaidEvent;
    }
}
