using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Analytics;
using LastBasement.Game.Core.Sdk.Consent;
using LastBasement.Game.Core.Sdk.Notifications;

namespace LastBasement.Game.Core.Sdk;

/// <summary>
/// The SDK wrappers of the loading scene, kept across scene loads: the ad service with the deployment's unit ids,
/// analytics, attribution, notifications and the consent flow. The remote values start from the ad service's ids.
/// </summary>
public static class SdkScene
{
    public static MediationAdsManager Build(SdkStandIns sdk, NotificationConfigSO notifications)
    {
        var ids = sdk.AdUnits;
        var ads = Persistent<MediationAdsManager>(nameof(AdsManager), a =>
        {
            a.maxSdkKey = sdk.Settings.SdkKey;
            a.bannerID = ids.Banner;
            a.interID = ids.Interstitial;
            a.rewardedID = ids.Rewarded;
            a.aoaID = ids.AppOpen;
            a.mrecID = ids.Mrec;
            a.nativeID = ids.Native;
        });
        RemoteConfigData.Initialize(ads.aoaID, ads.nativeID, ads.mrecID);
        Persistent<HandleAttribution>(nameof(HandleAttribution), _ => { });
        Persistent<HandleAnalytics>(nameof(HandleAnalytics), _ => { });
        Persistent<HandleNotification>(nameof(HandleNotification), n => n.dataSO = notifications);
        Persistent<GDPRScript>(nameof(GDPRScript), _ => { });
        return ads;
    }

    // Created inactive, so the settings are in place before the component wakes.
    private static T Persistent<T>(string name, Action<T> configure)
        where T : Behaviour, new()
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetActive(false);
        var component = sceneObject.AddComponent<T>();
        configure(component);
        Scenes.KeepAcrossLoads(sceneObject);
        sceneObject.SetActive(true);
        return component;
    }
}
