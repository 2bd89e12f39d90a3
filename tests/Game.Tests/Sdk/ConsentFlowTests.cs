/*
 * Follows the consent flow from CallGDPR to the start of the ad service, and checks the request it
 * sends. The fixture's settings choose whether a form appears, no form is needed or the request
 * fails. A shown form is answered through the consent service, and the tests then step single
 * frames, since completion and ad start-up are spread over frames.
 */
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Game.Core.Sdk.Consent;

namespace LastBasement.Game.Tests.Sdk;

public sealed class ConsentFlowTests
{
    public enum Answer
    {
        None,
        Accept,
        Decline,
    }

    [Theory]
    [InlineData(ConsentMode.NoForm, Answer.None)]
    [InlineData(ConsentMode.Error, Answer.None)]
    [InlineData(ConsentMode.Form, Answer.Accept)]
    [InlineData(ConsentMode.Form, Answer.Decline)]
    public void Every_path_starts_the_ad_service_one_frame_after_the_flow_ends(ConsentMode mode, Answer answer)
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues with { Consent = mode });
        f.Step();
        var gdpr = GDPRScript.Instance!;

        gdpr.CallGDPR();
        if (answer != Answer.None)
        {
            Assert.True(f.Sdk.Consent.IsFormShowing);
            // Thirty idle frames show that an open form is not passed over: the flow waits for an
            // answer.
            f.Step(30);
            Assert.False(gdpr.ShowGDPRPopupDone);
            if (answer == Answer.Accept)
            {
                f.Sdk.Consent.Accept();
            }
            else
            {
                f.Sdk.Consent.Decline();
            }
        }
        // Even right after an answer the flag is still false. The next step sets it, and the ad
        // service is ready after the one that follows.
        Assert.False(gdpr.ShowGDPRPopupDone);
        Assert.False(f.Sdk.Mediation.IsInitialized);
        f.Step();

        Assert.True(gdpr.ShowGDPRPopupDone);
        f.Step();
        Assert.True(f.Sdk.Mediation.IsInitialized);
    }

    [Theory]
    [InlineData(false, DebugGeography.Disabled, 0)]
    [InlineData(true, DebugGeography.Eea, 2)]
    public void Only_a_test_build_sends_the_deployments_debug_settings(bool test, DebugGeography geography, int devices)
    {
        // Debug geography and two device ids are configured in both cases, so the script's test
        // flag alone decides whether they are sent.
        using var f = new SdkFixture(SdkFixture.NoRemoteValues with { ConsentDebugEea = true, ConsentTestDeviceIds = new[] { "a1", "b2" } });
        var gdpr = GDPRScript.Instance!;
        gdpr.test = test;
        gdpr.CallGDPR();

        var request = f.Sdk.Consent.LastRequest!;
        Assert.False(request.TagForUnderAgeOfConsent);
        Assert.Equal(geography, request.DebugGeography);
        Assert.Equal(devices, request.TestDeviceHashedIds.Count);
        Assert.True(f.Sdk.MobileAds.RaiseAdEventsOnMainThread);
    }
}
