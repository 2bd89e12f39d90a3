using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Game.Core.Sdk.Ads;
using LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Core.Sdk.Consent;

/// <summary>
/// The user-consent flow of the mobile-ads SDK, once per launch. Whatever its outcome it ends by starting the ad
/// service one frame later; consent errors are only logged.
/// </summary>
public sealed class GDPRScript : Singleton<GDPRScript>
{
    /// <summary>Test builds send the debug geography and test devices of the deployment settings; off by default.</summary>
    public bool test;

    public bool ShowGDPRPopupDone { get; private set; }

    public void CallGDPR()
    {
        var sdk = SdkRuntime.Current;
        sdk.MobileAds.RaiseAdEventsOnMainThread = true;
        sdk.MobileAds.PauseAppOnBackground = true;
        var request = test ? ConsentRequest.ForTesting(false, sdk.Settings) : new ConsentRequest(false);
        sdk.Consent.UpdateConsentInfo(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            Log.Error("Consent information update failed: {0} {1}", error.Code, error.Message);
            InitAdsNextFrame();
            return;
        }
        SdkRuntime.Current.Consent.LoadAndShowFormIfRequired(formError =>
        {
            InitAdsNextFrame();
            if (formError is not null)
            {
                Log.Error("Consent form failed: {0} {1}", formError.Code, formError.Message);
            }
        });
    }

    public void InitADS()
    {
        ShowGDPRPopupDone = true;
        AdsManager.Instance?.Init();
    }

    private void InitAdsNextFrame() => Invoke(nameof(InitADS), Time.DeltaTime);
}
