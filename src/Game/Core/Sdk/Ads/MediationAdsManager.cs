/*
 * Runs each ad format as a cycle of load, show, close and load again, driven by SDK events. Init
 * subscribes to the SDK and starts it; once it reports ready, InitRewardedCallback wires the
 * rewarded handlers and schedules the first load. ShowRewarded stores the caller's two callbacks,
 * and the later events decide which of them runs. Failed loads are retried after a delay that
 * RetryDelay derives from the format's attempt counter. Displayed rewarded and interstitial ads
 * stop game time, and closing or a failed display starts it again. App-open and native ads follow
 * the same cycle through delegates set on their own classes.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>
/// The ad service over the ad-mediation SDK; app-open and native ads go through <see cref="AOA"/> and <see cref="NA"/>.
/// The SDK's handlers are wired once however often <see cref="Init"/> runs, so one reward is granted once.
/// </summary>
public sealed class MediationAdsManager : AdsManager
{
    public const float FirstRewardedLoadDelay = 1.5f;
    public const float CloseSettleDelay = 0.5f;
    public const string Currency = "USD";

    /// <summary>The mediation SDK key: a deployment secret, set from the settings, never logged.</summary>
    public string maxSdkKey = "";
    public string bannerID = "";
    public string interID = "";
    public string rewardedID = "";

    /// <summary>
    /// The wired flags go from false to true and are not reset here, since the handlers are not
    /// removed either. Without them a second wiring would count each load failure twice and report
    /// each impression's revenue twice.
    /// </summary>
    private bool _sdkSubscribed;
    private bool _rewardedWired;
    private bool _interstitialWired;
    private bool _bannerWired;
    private bool _mrecWired;
    /// <summary>
    /// The caller's no-ad action, held from Show until the ad is displayed or fails to display,
    /// because a failure can still come after Show was called.
    /// </summary>
    private Action? _pendingNoAds;

    private static AdMediationStandIn Mediation => SdkRuntime.Current.Mediation;

    public override void Init()
    {
        base.Init();
        if (!_sdkSubscribed)
        {
            _sdkSubscribed = true;
            // Subscribed before Initialize, so an event raised during that call is not missed.
            Mediation.SdkInitialized += OnSdkInitializedEvent;
        }
        Mediation.Initialize(maxSdkKey);
    }

    public override void InitRewardedCallback()
    {
        if (_rewardedWired)
        {
            return;
        }
        _rewardedWired = true;
        var rewarded = Mediation.Rewarded;
        // A successful load puts the counter back to 2, so the next run of failures starts again
        // from attempt 3, then 4, and so on.
        rewarded.Loaded += _ => rewardedRetryAttempt = FullScreenRetryStart;
        rewarded.LoadFailed += OnRewardedLoadFailed;
        rewarded.Displayed += OnRewardedDisplayed;
        rewarded.Clicked += _ => Analytics("ads_reward_click", ("placement", placement));
        rewarded.RewardReceived += OnRewardReceived;
        rewarded.Hidden += OnRewardedHidden;
        rewarded.DisplayFailed += OnRewardedDisplayFailed;
        rewarded.RevenuePaid += ReportMediationRevenue;
        Invoke(nameof(LoadRewarded), FirstRewardedLoadDelay);
    }

    public override void LoadRewarded()
    {
        if (!string.IsNullOrEmpty(rewardedID))
        {
            Mediation.Rewarded.Load(rewardedID);
        }
    }

    public override bool IsRewardedReady() =>
        !string.IsNullOrEmpty(rewardedID) && !rewardShowing && Mediation.Rewarded.IsReady(rewardedID);

    /// <summary>
    /// Exactly one outcome is meant for each request: refusals call onNoADS at once, while an
    /// accepted request leaves both callbacks to the SDK events.
    /// </summary>
    public override void ShowRewarded(Action? callback, string placement, Action? onNoADS = null)
    {
        if (string.IsNullOrEmpty(rewardedID))
        {
            Log.Warning("Rewarded ad asked for without a rewarded unit id");
            onNoADS?.Invoke();
            return;
        }
        // Test mode grants the reward at once, with no ad, no events and no showing flag. It comes
        // after the unit id check, so it still needs a rewardedID.
        if (isTestReward)
        {
            callback?.Invoke();
            return;
        }
        // A second request would overwrite callbackReward and lose the reward of the ad on screen.
        if (rewardShowing)
        {
            Log.Warning("Rewarded ad asked for while one is showing: refused");
            onNoADS?.Invoke();
            return;
        }
        Attribution("af_rewarded_call_show");
        if (!Mediation.Rewarded.IsReady(rewardedID))
        {
            onNoADS?.Invoke();
            return;
        }
        Attribution("af_rewarded_available");
        // The callbacks, placement and flag are set before Show, because its events read them and
        // may be raised during the call.
        callbackReward = callback;
        _pendingNoAds = onNoADS;
        this.placement = placement;
        rewardShowing = true;
        Mediation.Rewarded.Show(rewardedID, placement);
    }

    /// <summary>Remembers where a rewarded ad is about to be offered.</summary>
    public void OnRewardedOffer(string offerPlacement)
    {
        placement = offerPlacement;
        Analytics("ads_reward_offer", ("placement", offerPlacement));
    }

    public override void InitInterstitialCallback()
    {
        if (_interstitialWired)
        {
            return;
        }
        _interstitialWired = true;
        var interstitial = Mediation.Interstitial;
        interstitial.Loaded += _ =>
        {
            interstitialRetryAttempt = FullScreenRetryStart;
            Analytics("ad_inter_load");
        };
        interstitial.LoadFailed += (_, code) =>
        {
            interstitialRetryAttempt++;
            Invoke(nameof(LoadInterstitial), RetryDelay.Seconds(interstitialRetryAttempt));
            Analytics("ad_inter_load_fail", ("errormsg", Code(code)));
            Attribution("af_inter_load_fail");
        };
        interstitial.Displayed += _ =>
        {
            Attribution("af_inters_displayed");
            Analytics("ad_inter_show");
            // Stops scaled time behind the ad. Delayed calls run on scaled time too, so both ways
            // out, Hidden and DisplayFailed, must set it back to 1 or the next load would not
            // come.
            Time.TimeScale = 0f;
        };
        interstitial.DisplayFailed += (_, code) =>
        {
            // Cleared at once, unlike after a normal close, because no ad was on screen that needs
            // time to settle.
            interShowing = false;
            Time.TimeScale = 1f;
            Analytics("ad_inter_show_fail", ("errormsg", Code(code)));
            LoadInterstitial();
        };
        interstitial.Clicked += _ => Analytics("ad_inter_click");
        interstitial.Hidden += _ =>
        {
            // The flag outlives the ad by half a second, so a resume event that arrives just after
            // closing does not put an app-open ad on top.
            Invoke(nameof(ClearInterShowing), CloseSettleDelay);
            Time.TimeScale = 1f;
            timeCloseIntersAds = WallClock.Now;
            Invoke(nameof(LoadInterstitial), CloseSettleDelay);
        };
        interstitial.RevenuePaid += ReportMediationRevenue;
        Invoke(nameof(LoadInterstitial), CloseSettleDelay);
    }

    public override void LoadInterstitial() => Mediation.Interstitial.Load(interID);

    public override void ShowInterstitial(bool ignoreCapping)
    {
        if (!RemoteConfigData.INTER_AD_ON_OFF)
        {
            return;
        }
        Attribution("af_inters_call_show");
        // Time counts from the last closed interstitial or the last rewarded ad that was granted
        // or closed. With a capping time of 30, a request after 29 seconds is refused and one at
        // 30 goes on.
        if ((WallClock.Now - timeCloseIntersAds).TotalSeconds < RemoteConfigData.INTER_AD_CAPPING_TIME)
        {
            return;
        }
        Attribution("af_inters_passed_capping_time");
        if (Mediation.Interstitial.IsReady(interID))
        {
            Attribution("af_inters_available");
            interShowing = true;
            Mediation.Interstitial.Show(interID);
        }
    }

    public override void InitBannerCallback()
    {
        if (!_bannerWired)
        {
            _bannerWired = true;
            Mediation.Banner.Loaded += _ => bannerRetryAttempt = 0;
            Mediation.Banner.LoadFailed += (_, _) =>
            {
                // The counter is used before it goes up, so the first failure asks for attempt 0
                // and the second for attempt 1; the full-screen formats count up first.
                Invoke(nameof(LoadBanner), RetryDelay.Seconds(bannerRetryAttempt));
                bannerRetryAttempt++;
            };
            Mediation.Banner.RevenuePaid += ReportMediationRevenue;
        }
        // Outside the guard, so a repeated call loads the banner again without adding handlers.
        LoadBanner();
    }

    public override void LoadBanner()
    {
        if (!BannerAllowed)
        {
            return;
        }
        var banner = Mediation.Banner;
        banner.Create(bannerID, AdViewPosition.BottomCenter);
        banner.SetExtraParameter(bannerID, "adaptive_banner", IsPortrait ? "false" : "true");
        banner.SetBackgroundColor(bannerID, IsPortrait ? AdColor.Black : AdColor.Transparent);
    }

    public override void ShowBanner()
    {
        if (BannerAllowed && Mediation.Banner.Find(bannerID) is not null)
        {
            Mediation.Banner.Show(bannerID);
        }
    }

    public override void HideBanner()
    {
        // Does not look at the remote switch, so a banner already created can still be hidden
        // after the switch goes off.
        if (Mediation.Banner.Find(bannerID) is not null)
        {
            Mediation.Banner.Hide(bannerID);
        }
    }

    public override void InitMRECCallback()
    {
        if (!_mrecWired)
        {
            _mrecWired = true;
            Mediation.Mrec.Loaded += _ => mrecRetryAttempt = 0;
            Mediation.Mrec.LoadFailed += (_, _) =>
            {
                Invoke(nameof(LoadMREC), RetryDelay.Seconds(mrecRetryAttempt));
                mrecRetryAttempt++;
            };
            Mediation.Mrec.RevenuePaid += ReportMediationRevenue;
        }
        if (!string.IsNullOrEmpty(mrecID))
        {
            Mediation.Mrec.Create(mrecID, AdViewPosition.BottomCenter);
        }
    }

    public override void LoadMREC()
    {
        if (MrecAllowed)
        {
            Mediation.Mrec.Create(mrecID, AdViewPosition.BottomCenter);
        }
    }

    public override void ShowMREC()
    {
        if (MrecAllowed && Mediation.Mrec.Find(mrecID) is not null)
        {
            Mediation.Mrec.Show(mrecID);
        }
    }

    public override void HideMREC()
    {
        if (!string.IsNullOrEmpty(mrecID) && Mediation.Mrec.Find(mrecID) is not null)
        {
            Mediation.Mrec.Hide(mrecID);
        }
    }

    public override void InitAOACallback()
    {
        // Plain assignment replaces earlier delegates, so this wiring can be repeated without a
        // flag.
        AOA.OnAdDisplayFailedEvent = _ => RetryAoa();
        AOA.OnAdLoadFailedEvent = _ => RetryAoa();
        AOA.OnAdHiddenEvent = () =>
        {
            aoaShowing = false;
            // Loads the next ad straight away; AOA destroys the closed one as the first step of
            // that load.
            LoadAOA();
        };
        AOA.OnAdLoadedEvent = () => aoaRetryAttempt = 0;
        AOA.OnAdRevenuePaidEvent = (value, currency) => OnAdRevenuePaidEvent(new RevalueInfor(
            MobileAdsStandIn.NetworkName, MobileAdsStandIn.NetworkName, aoaID, "AOA", value, currency));
        LoadAOA();
    }

    public override void LoadAOA() => AOA.LoadAd();

    public override void ShowAOA(Action? callback, bool irgoneCampingTime)
    {
        // The number in the last logged step tells which check refused the ad: if the log ends at
        // "AOA 5", one was already showing, and if it ends at "AOA 6", the player was not away
        // long enough.
        Log.Info("AOA 1");
        Log.Info("AOA 2");
        if (interShowing)
        {
            return;
        }
        Log.Info("AOA 3");
        if (rewardShowing)
        {
            return;
        }
        Log.Info("AOA 4");
        if (!RemoteConfigData.OPEN_AD_ON_OFF)
        {
            return;
        }
        Log.Info("AOA 5");
        if (aoaShowing)
        {
            return;
        }
        Log.Info("AOA 6");
        if ((WallClock.Now - timeOutGame).TotalSeconds < RemoteConfigData.OPEN_AD_CAPPING_TIME)
        {
            return;
        }
        Log.Info("AOA 7");
        // Refuses an app-open ad on the very first launch until the app has been paused once;
        // after that pause onPauseCount is 1 and the check passes.
        if (openGameCount == 0 && onPauseCount == 0)
        {
            return;
        }
        Log.Info("AOA 8");
        // Checked before aoaShowing is set, because AOA.ShowAd returns without an event when it
        // has no usable ad, and nothing would then clear the flag.
        if (!AOA.IsAppOpenAdAvailable)
        {
            return;
        }
        Log.Info("AOA 9");
        aoaShowing = true;
        AOA.ShowAd();
    }

    public override bool IsNativeADReady() => NA.NativeAd is not null;

    public override void InitNativeADCallback()
    {
        NA.OnNativeAdFailedToLoadEvent = _ =>
        {
            // Counts up first, so the first failure asks for attempt 1.
            nativeRetryAttempt++;
            Invoke(nameof(LoadNativeAD), RetryDelay.Seconds(nativeRetryAttempt));
        };
        NA.OnNativeAdLoadedEvent = () => nativeRetryAttempt = 0;
        NA.OnAdRevenuePaidEvent = (value, currency) => OnAdRevenuePaidEvent(new RevalueInfor(
            MobileAdsStandIn.NetworkName, MobileAdsStandIn.NetworkName, nativeID, "Native", value, currency));
        LoadNativeAD();
    }

    public override void ShowNativeAD(INativeADViewCallback nativeADViewCallback)
    {
        if (!string.IsNullOrEmpty(nativeID) && RemoteConfigData.NATIVE_AD_ON_OFF)
        {
            NA.ShowNativeAD(nativeADViewCallback);
        }
    }

    public override void LoadNativeAD()
    {
        if (!string.IsNullOrEmpty(nativeID))
        {
            NA.LoadNativeAD();
        }
    }

    private bool BannerAllowed => !string.IsNullOrEmpty(bannerID) && RemoteConfigData.BANNER_AD_ON_OFF;

    private bool MrecAllowed => !string.IsNullOrEmpty(mrecID) && RemoteConfigData.MREC_AD_ON_OFF;

    private void OnRewardedLoadFailed(string adUnitId, int code)
    {
        rewardedRetryAttempt++;
        Invoke(nameof(LoadRewarded), RetryDelay.Seconds(rewardedRetryAttempt));
        Analytics("ads_reward_load_fail", ("placement", placement), ("errormsg", Code(code)));
    }

    private void OnRewardedDisplayed(AdInfo info)
    {
        // Once the ad is on screen the no-ad action no longer applies, so it is dropped.
        _pendingNoAds = null;
        Attribution("af_rewarded_ad_displayed");
        Analytics("ads_reward_show", ("placement", placement));
        Time.TimeScale = 0f;
    }

    // The pending callback is taken before it runs: a second report of the same reward grants nothing.
    private void OnRewardReceived(AdInfo info)
    {
        Attribution("af_rewarded_ad_completed");
        Analytics("ads_reward_complete", ("placement", placement));
        // A granted reward also restarts the interstitial capping, so an interstitial does not
        // follow directly.
        timeCloseIntersAds = WallClock.Now;
        var reward = callbackReward;
        callbackReward = null;
        reward?.Invoke();
    }

    private void OnRewardedHidden(AdInfo info)
    {
        // An ad closed before its reward arrived leaves nothing to grant.
        callbackReward = null;
        // Time has to run again for the two delayed calls below to come due. Until
        // ClearRewardShowing runs, half a second later, IsRewardedReady stays false and new
        // requests are refused.
        Time.TimeScale = 1f;
        Invoke(nameof(ClearRewardShowing), CloseSettleDelay);
        timeCloseIntersAds = WallClock.Now;
        Invoke(nameof(LoadRewarded), CloseSettleDelay);
    }

    private void OnRewardedDisplayFailed(AdInfo info, int code)
    {
        callbackReward = null;
        rewardShowing = false;
        Time.TimeScale = 1f;
        Analytics("ads_reward_show_fail", ("placement", placement), ("errormsg", Code(code)));
        LoadRewarded();
        // Taken and cleared before it runs, and run last, with the showing flag already down: the
        // action may ask for another rewarded ad, whose own callbacks must not be wiped here.
        var noAds = _pendingNoAds;
        _pendingNoAds = null;
        noAds?.Invoke();
    }

    /// <summary>
    /// A method of its own, without parameters, because Invoke calls it by name.
    /// </summary>
    private void ClearRewardShowing() => rewardShowing = false;

    private void ClearInterShowing() => interShowing = false;

    /// <summary>
    /// Serves both a failed load and a failed show. Clearing aoaShowing matters for the second, as
    /// no Hidden event is relied on there.
    /// </summary>
    private void RetryAoa()
    {
        aoaShowing = false;
        aoaRetryAttempt++;
        Invoke(nameof(LoadAOA), RetryDelay.Seconds(aoaRetryAttempt));
    }

    private void ReportMediationRevenue(AdInfo info) => OnAdRevenuePaidEvent(new RevalueInfor(
        AdMediationStandIn.PlatformName, info.NetworkName, info.AdUnitId, info.Placement, info.Revenue, Currency));

    private static void Analytics(string eventName, params (string Key, string Value)[] parameters)
    {
        // Without an analytics instance the event is dropped, so ads keep working when analytics
        // is absent.
        if (HandleAnalytics.Instance is not { } analytics)
        {
            return;
        }
        if (parameters.Length == 0)
        {
            analytics.LogEventWithString(eventName);
        }
        else
        {
            analytics.LogEventWithParameter(eventName, parameters.Select(p => new AnalyticsParam(p.Key, p.Value)).ToArray());
        }
    }

    private static void Attribution(string eventName) => HandleAttribution.Instance?.LogEventWithName(eventName);

    /// <summary>
    /// Invariant formatting keeps a code such as -5 the same text in every locale, so reports group
    /// together.
    /// </summary>
    private static string Code(int code) => code.ToString(CultureInfo.InvariantCulture);
}
