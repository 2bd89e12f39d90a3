/*
 * Keeps native ads in one slot of the current game context and hands the held ad to a view on
 * request. Initialize stores the unit id that LoadNativeAD requests with; the load callback then
 * either fills the slot and raises the loaded event, or raises the failed event with the error's
 * message. ShowNativeAD copies the held ad's images and texts into a QelNativeADInfor for the
 * view.
 */
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>Native ads over the mobile-ads SDK: at most one held ad, handed to a view on request.</summary>
public static class NA
{
    public static Action? OnNativeAdLoadedEvent
    {
        get => S.OnNativeAdLoadedEvent;
        set => S.OnNativeAdLoadedEvent = value;
    }

    public static Action<string>? OnNativeAdFailedToLoadEvent
    {
        get => S.OnNativeAdFailedToLoadEvent;
        set => S.OnNativeAdFailedToLoadEvent = value;
    }

    public static Action<long, string>? OnAdRevenuePaidEvent
    {
        get => S.OnAdRevenuePaidEvent;
        set => S.OnAdRevenuePaidEvent = value;
    }

    /// <summary>
    /// Looked up on each access and created on first use, so the id, the held ad and the
    /// subscribers belong to the current game context, not to this static class.
    /// </summary>
    private static State S => GameContext.Current.Singletons.GetOrNew<State>();

    public static NativeAd? NativeAd => S.nativeAd;

    public static void Initialize(string id)
    {
        S._adUnitId = id;
        S._isInitialized = true;
    }

    public static void LoadNativeAD()
    {
        // Emptied before the request, so ShowNativeAD does nothing while the load runs or after it
        // fails.
        S.nativeAd = null;
        SdkRuntime.Current.MobileAds.LoadNative(S._adUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                S.OnNativeAdFailedToLoadEvent?.Invoke(error?.Message ?? "");
                return;
            }
            S.nativeAd = ad;
            S.OnNativeAdLoadedEvent?.Invoke();
            ad.Paid += (value, currency) => S.OnAdRevenuePaidEvent?.Invoke(value, currency);
        });
    }

    public static void ShowNativeAD(INativeADViewCallback view)
    {
        if (!S._isInitialized || S.nativeAd is not { } ad)
        {
            return;
        }
        var infor = new QelNativeADInfor();
        infor.SetIcon(ad.Icon);
        infor.SetADIcon(ad.AdChoicesIcon);
        infor.SetTitle(ad.Headline);
        infor.SetButtontext(ad.CallToAction);
        // The view calls this back with its own elements, which ties them to the ad captured here
        // even if a later load replaces the slot.
        view.ShowNativeAD(infor, (icon, headline, adChoices, callToAction) => ad.RegisterViews(icon, headline, adChoices, callToAction));
    }

    /// <summary>This class's state, kept in the game's context.</summary>
    private sealed class State
    {
        public NativeAd? nativeAd;
        public bool _isInitialized;
        public string _adUnitId = "";
        public Action? OnNativeAdLoadedEvent;
        public Action<string>? OnNativeAdFailedToLoadEvent;
        public Action<long, string>? OnAdRevenuePaidEvent;
    }
}
