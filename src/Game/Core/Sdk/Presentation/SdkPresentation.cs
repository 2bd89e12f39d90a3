using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>Puts the stand-ins' on-screen parts in the window, above every screen and kept across scene loads.</summary>
public static class SdkPresentation
{
    public static void Build(SdkStandIns sdk)
    {
        var root = new SceneObject("SdkPresentation");
        Scenes.KeepAcrossLoads(root);
        var strip = root.AddComponent<AdStripView>();
        strip.Mediation = sdk.Mediation;
        var banner = root.AddComponent<NotificationBanner>();
        banner.Notifications = sdk.Notifications;
        var consent = root.AddComponent<ConsentModal>();
        consent.Consent = sdk.Consent;
        var ad = root.AddComponent<FullScreenAdOverlay>();
        ad.Presenter = sdk.FullScreenAds;
        var store = root.AddComponent<StoreSheet>();
        store.Store = sdk.Store;
        // They stand for the platform's own views, which lie over the whole game, canvases included.
        strip.DrawsOverUi = banner.DrawsOverUi = consent.DrawsOverUi = ad.DrawsOverUi = store.DrawsOverUi = true;
    }
}
