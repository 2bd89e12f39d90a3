/*
 * Defines the contract of the ad service and keeps the state that its formats share: unit ids,
 * showing flags, retry counters and the times used for capping. Init fills the ids from remote
 * config, and the SDK's initialized event then wires rewarded ads; the other formats have their
 * own Init callbacks. Start counts launches, and OnApplicationPause tries an app-open ad on each
 * return to the game. Subclasses do the loading and showing, and send each paid impression through
 * OnAdRevenuePaidEvent.
 */
using LastBasement.Engine.Platform;
using LastBasement.Engine.Preferences;
using LastBasement.Engine.Services;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>
/// The ad service: rewarded videos for the game's rewards, and the dormant interstitial, banner, MREC, app-open and
/// native formats. It lives from the loading scene on; delays are calls by name on scaled time.
/// </summary>
public abstract class AdsManager : Singleton<AdsManager>
{
    public const string OpenGameCountKey = "OpenGameCount";
    /// <summary>
    /// Starting value of the rewarded and interstitial counters. Those count up before asking for a
    /// delay, so their first failure asks RetryDelay for attempt 3.
    /// </summary>
    public const int FullScreenRetryStart = 2;

    public bool isTestReward;

    public string aoaID = "";
    public string mrecID = "";
    public string nativeID = "";

    protected int openGameCount;
    protected int onPauseCount;

    /// <summary>
    /// These three flags keep full-screen ads apart: an app-open ad is refused while any of them is
    /// set, which matters because showing an ad can itself pause and resume the app.
    /// </summary>
    public bool interShowing;
    public bool rewardShowing;
    public bool aoaShowing;

    /// <summary>
    /// Reward of the ad now showing; null when none is owed.
    /// </summary>
    protected Action? callbackReward;
    protected string placement = "";

    protected int interstitialRetryAttempt = FullScreenRetryStart;
    protected int rewardedRetryAttempt = FullScreenRetryStart;
    protected int bannerRetryAttempt;
    protected int mrecRetryAttempt;
    protected int aoaRetryAttempt;
    protected int nativeRetryAttempt;

    protected DateTime timeCloseIntersAds;
    protected DateTime timeOutGame;

    public string AOA_ID => aoaID;

    public string MREC_ID => mrecID;

    public string NATIVE_ID => nativeID;

    public int OpenGameCount => openGameCount;

    public int OnPauseCount => onPauseCount;

    public int RewardedRetryAttempt => rewardedRetryAttempt;

    public int InterstitialRetryAttempt => interstitialRetryAttempt;

    public DateTime TimeCloseIntersAds => timeCloseIntersAds;

    public static bool IsPortrait => AppServices.Current.IsPortrait;

    public static bool IsConnectionNetwork() => AppServices.Current.InternetReachable;

    public virtual void Init()
    {
        var now = WallClock.Now;
        // Both times start a day back, so a capping time shorter than 86400 seconds does not hold
        // back the first ad of a session.
        timeCloseIntersAds = now.AddDays(-1);
        timeOutGame = now.AddDays(-1);
        aoaID = RemoteConfigData.OPEN_AD_ID;
        mrecID = RemoteConfigData.MREC_AD_ID;
        nativeID = RemoteConfigData.NATIVE_AD_ID;
    }

    public virtual void OnSdkInitializedEvent() => InitRewardedCallback();

    public abstract void InitInterstitialCallback();

    public abstract void LoadInterstitial();

    public abstract void ShowInterstitial(bool ignoreCapping);

    public abstract void InitRewardedCallback();

    public abstract void LoadRewarded();

    /// <summary>
    /// Shows a rewarded ad: <paramref name="callback"/> runs once when its reward is granted; every path that shows
    /// no ad runs <paramref name="onNoADS"/> instead, when given.
    /// </summary>
    public abstract void ShowRewarded(Action? callback, string placement, Action? onNoADS = null);

    /// <summary>Whether a rewarded ad could be shown now.</summary>
    public abstract bool IsRewardedReady();

    public abstract void InitBannerCallback();

    public abstract void LoadBanner();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void InitAOACallback();

    public abstract void LoadAOA();

    public abstract void ShowAOA(Action? callback, bool irgoneCampingTime);

    public abstract void InitMRECCallback();

    public abstract void LoadMREC();

    public abstract void ShowMREC();

    public abstract void HideMREC();

    public abstract bool IsNativeADReady();

    public abstract void InitNativeADCallback();

    public abstract void ShowNativeAD(INativeADViewCallback nativeADViewCallback);

    public abstract void LoadNativeAD();

    /// <summary>The revenue of one impression, to analytics and to attribution.</summary>
    public void OnAdRevenuePaidEvent(RevalueInfor impressionData)
    {
        // Each receiver is optional and independent: if analytics has no instance, attribution
        // still gets the revenue, and the other way round.
        HandleAnalytics.Instance?.LogAdImpression(impressionData.SDK, impressionData.Network, impressionData.ID,
            impressionData.Placement, impressionData.Revenue, impressionData.Currency);
        HandleAttribution.Instance?.LogAdRevenue(impressionData.Network, impressionData.Revenue, impressionData.Currency,
            new Dictionary<string, string> { ["ad_format"] = impressionData.Placement, ["ad_unit_name"] = impressionData.ID });
    }

    protected override void Start()
    {
        // Read before the increment is stored, so the field holds the number of earlier launches:
        // 0 on the first run, 1 on the second. ShowAOA relies on that 0 to recognise a first
        // launch.
        openGameCount = Prefs.GetInt(OpenGameCountKey);
        Prefs.SetInt(OpenGameCountKey, openGameCount + 1);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            onPauseCount++;
            // The moment of leaving is kept, so on return ShowAOA measures how long the player was
            // away. With a capping time of 30, coming back after 10 seconds shows nothing, while
            // 40 seconds passes that check.
            timeOutGame = WallClock.Now;
        }
        else
        {
            ShowAOA(null, false);
        }
    }
}
