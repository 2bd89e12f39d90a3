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
        root.AddComponent<AdStripView>().Mediation = sdk.Mediation;
        root.AddComponent<NotificationBanner>().Notifications = sdk.Notifications;
        root.AddComponent<ConsentModal>().Consent = sdk.Consent;
        root.AddComponent<FullScreenAdOverlay>().Presenter = sdk.FullScreenAds;
    }
}
