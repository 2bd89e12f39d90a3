using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>Native ads over the mobile-ads SDK: at most one held ad, handed to a view on request.</summary>
public static class NA
{
    private static NativeAd? nativeAd;
    private static bool _isInitialized;
    private static string _adUnitId = "";

    public static Action? OnNativeAdLoadedEvent;
    public static Action<string>? OnNativeAdFailedToLoadEvent;
    public static Action<long, string>? OnAdRevenuePaidEvent;

    public static NativeAd? NativeAd => nativeAd;

    public static void Initialize(string id)
    {
        _adUnitId = id;
        _isInitialized = true;
    }

    public static void LoadNativeAD()
    {
        nativeAd = null;
        SdkRuntime.Current.MobileAds.LoadNative(_adUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                OnNativeAdFailedToLoadEvent?.Invoke(error?.Message ?? "");
                return;
            }
            nativeAd = ad;
            OnNativeAdLoadedEvent?.Invoke();
            ad.Paid += (value, currency) => OnAdRevenuePaidEvent?.Invoke(value, currency);
        });
    }

    public static void ShowNativeAD(INativeADViewCallback view)
    {
        if (!_isInitialized || nativeAd is not { } ad)
        {
            return;
        }
        var infor = new QelNativeADInfor();
        infor.SetIcon(ad.Icon);
        infor.SetADIcon(ad.AdChoicesIcon);
        infor.SetTitle(ad.Headline);
        infor.SetButtontext(ad.CallToAction);
        view.ShowNativeAD(infor, (icon, headline, adChoices, callToAction) => ad.RegisterViews(icon, headline, adChoices, callToAction));
    }
}
