using LastBasement.Engine;

namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>Test buttons for the ad service; it can also show a rewarded ad by itself as soon as one is ready.</summary>
public sealed class Home : Behaviour
{
    /// <summary>Debug path: shows one rewarded ad once the service has one ready.</summary>
    public bool showRewardWhenReady;

    public void ShowBanner() => AdsManager.Instance?.ShowBanner();

    public void HideBanner() => AdsManager.Instance?.HideBanner();

    public void ShowInter() => AdsManager.Instance?.ShowInterstitial(false);

    public void ShowReward() => AdsManager.Instance?.ShowRewarded(() => { }, "");

    protected override void Update()
    {
        if (showRewardWhenReady && AdsManager.Instance is { } ads && ads.IsRewardedReady())
        {
            showRewardWhenReady = false;
            ShowReward();
        }
    }
}
