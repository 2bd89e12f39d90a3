using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Services.Sdk.Analytics;
using LastBasement.Engine.Services.Sdk.Attribution;
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Engine.Services.Sdk.Notifications;
using LastBasement.Engine.Services.Sdk.RemoteConfig;
using LastBasement.Engine.Services.Sdk.Review;
using LastBasement.Engine.Services.Sdk.Store;

namespace LastBasement.Engine.Services.Sdk;

/// <summary>
/// Every outside SDK's desktop stand-in, built from one <see cref="SdkSettings"/>. The main loop calls
/// <see cref="Tick"/> once per frame with the unscaled delta; all callbacks and task completions of
/// the stand-ins happen inside Tick or inside the caller's own call, never on another thread.
/// Tasks complete inside the next Tick: an await on a thread without a synchronisation context (or a
/// ContinueWith with ExecuteSynchronously) resumes right there.
/// </summary>
public sealed class SdkStandIns
{
    public SdkStandIns(SdkSettings settings)
    {
        Settings = settings;
        AdUnits = settings.AdUnits.OrStandIn();
        Mediation = new AdMediationStandIn(settings.Ads, FullScreenAds);
        MobileAds = new MobileAdsStandIn(settings.Ads, FullScreenAds);
        Analytics = new AnalyticsStandIn(settings.AnalyticsUnavailable);
        Consent = new ConsentStandIn(settings.Consent);
        Review = new StoreReviewStandIn(settings.ReviewFails, settings.StorePageUrl);
        Store = new StoreStandIn(settings.Store);
    }

    public SdkSettings Settings { get; }

    /// <summary>The configured unit ids, each empty one replaced by a stand-in id.</summary>
    public AdUnitIds AdUnits { get; }

    /// <summary>The full-screen ad the UI must draw over the window, when <see cref="FullScreenAdPresenter.Current"/> is set.</summary>
    public FullScreenAdPresenter FullScreenAds { get; } = new();

    public AdMediationStandIn Mediation { get; }

    public MobileAdsStandIn MobileAds { get; }

    public AnalyticsStandIn Analytics { get; }

    public RemoteConfigStandIn RemoteConfig { get; } = new();

    public AttributionStandIn Attribution { get; } = new();

    public NotificationsStandIn Notifications { get; } = new();

    public ConsentStandIn Consent { get; }

    public StoreReviewStandIn Review { get; }

    /// <summary>The payment store: every money purchase goes through it.</summary>
    public StoreStandIn Store { get; }

    public void Tick(float unscaledDeltaSeconds)
    {
        Mediation.Tick(unscaledDeltaSeconds);
        MobileAds.Tick(unscaledDeltaSeconds);
        FullScreenAds.Tick(unscaledDeltaSeconds);
        Analytics.Tick(unscaledDeltaSeconds);
        RemoteConfig.Tick(unscaledDeltaSeconds);
        Notifications.Tick();
        Store.Tick(unscaledDeltaSeconds);
    }
}
