namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>Starts the mobile-ads SDK, then the app-open and native formats over it.</summary>
public static class MobileAdsManager
{
    public static bool IsInitialized
    {
        get => GameContext.Current.Singletons.Get<Started>() is not null;
        private set => GameContext.Current.Singletons.Set(value ? new Started() : null);
    }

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

    /// <summary>Present in the game's context once the SDK has started.</summary>
    private sealed class Started;
}
