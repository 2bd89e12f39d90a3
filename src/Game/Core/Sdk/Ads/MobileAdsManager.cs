namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>Starts the mobile-ads SDK, then the app-open and native formats over it.</summary>
public static class MobileAdsManager
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize(string aoaID, string nativeID, params Action[] onLoads)
    {
        var mobileAds = SdkRuntime.Current.MobileAds;
        mobileAds.PauseAppOnBackground = true;
        mobileAds.Initialize(() =>
        {
            IsInitialized = true;
            AOA.Initialize(aoaID);
            NA.Initialize(nativeID);
            foreach (var onLoad in onLoads)
            {
                onLoad();
            }
        });
    }
}
