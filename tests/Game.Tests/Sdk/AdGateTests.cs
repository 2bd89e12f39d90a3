/*
 * Checks when the ad wrapper lets app-open, interstitial, banner and MREC ads through, and what
 * each leaves behind. Every test builds its own SdkFixture, whose settings or remote-config JSON
 * decide the switches, then initialises the ad type and runs frames so that loading can finish.
 * Results are read from log lines, attribution events, the wrapper's showing flags and the
 * mediation object's state. Frames are run with RunFor, while longer waits move the fixture's
 * clock directly.
 */
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Game.Tests.Sdk;

public sealed class AdGateTests
{
    private const string AppOpenOn = "{\"open_ad_on_off\": \"true\"}";

    /// <summary>
    /// Situations for the app-open test; the first four call ShowAOA directly, the two resume cases
    /// go through pausing and resuming the game loop.
    /// </summary>
    public enum AoaCase
    {
        DefaultSwitch,
        FirstLaunch,
        InterstitialShowing,
        RewardedShowing,
        Resume20SecondsAfterPause,
        Resume40SecondsAfterPause,
    }

    /// <summary>
    /// The number is the last gate logged, so a lower one means an earlier stop. A 20-second pause
    /// ends at gate 6 and a 40-second one at gate 8, which puts the required time away between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(AoaCase.DefaultSwitch, 4)]
    [InlineData(AoaCase.FirstLaunch, 7)]
    [InlineData(AoaCase.InterstitialShowing, 2)]
    [InlineData(AoaCase.RewardedShowing, 3)]
    [InlineData(AoaCase.Resume20SecondsAfterPause, 6)]
    [InlineData(AoaCase.Resume40SecondsAfterPause, 8)]
    public void The_app_open_ad_logs_each_gate_it_passes(AoaCase situation, int lastGate)
    {
        using var f = new SdkFixture(remoteConfigJson: situation == AoaCase.DefaultSwitch ? null : AppOpenOn);
        f.Ads.Init();
        f.RunFor(1f);
        // Messages logged during start-up are counted first and skipped later, so the gates belong
        // to this one request.
        var logged = f.Infos.Count();
        switch (situation)
        {
            case AoaCase.InterstitialShowing:
                f.Ads.interShowing = true;
                break;
            case AoaCase.RewardedShowing:
                f.Ads.rewardShowing = true;
                break;
        }
        if (situation is AoaCase.Resume20SecondsAfterPause or AoaCase.Resume40SecondsAfterPause)
        {
            // Nothing calls ShowAOA in this branch: resuming the loop must trigger the request by
            // itself, with the clock moved while paused.
            f.Game.Loop.SetPaused(true);
            f.Clock.Advance(TimeSpan.FromSeconds(situation == AoaCase.Resume20SecondsAfterPause ? 20 : 40));
            f.Game.Loop.SetPaused(false);
        }
        else
        {
            f.Ads.ShowAOA(null, false);
        }

        var gates = f.Infos.Skip(logged).Where(m => m.StartsWith("AOA ", StringComparison.Ordinal));
        // Gates must appear in order without gaps or repeats: a last gate of 4 expects AOA 1, AOA
        // 2, AOA 3 and AOA 4.
        Assert.Equal(Enumerable.Range(1, lastGate).Select(n => "AOA " + n), gates);
        Assert.False(f.Ads.aoaShowing);
    }

    /// <summary>
    /// The capping boundary lies between 11 and 12 seconds of added clock time. Below it the call
    /// event is still sent, but the three later steps are missing.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "af_inters_call_show()" })]
    [InlineData(11, new[] { "af_inters_call_show()" })]
    [InlineData(12, new[] { "af_inters_call_show()", "af_inters_passed_capping_time()", "af_inters_available()", "af_inters_displayed()" })]
    public void An_interstitial_waits_out_the_capping_after_a_rewarded_ad_closed(int secondsLater, string[] steps)
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        f.InitAndLoadRewarded();
        f.Ads.InitInterstitialCallback();
        f.Ads.ShowRewarded(() => { }, "");
        // The extra 0.1 s takes the run past the end of the countdown before the ad is closed.
        f.RunFor(AdMediationStandIn.RewardedCountdownSeconds + 0.1f);
        f.Sdk.FullScreenAds.Close();
        f.RunFor(1f);
        // Counting the events so far keeps the comparison to what the interstitial request itself
        // sends.
        var before = f.AttributionEvents.Count();

        f.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        f.Ads.ShowInterstitial(false);

        Assert.Equal(steps, f.AttributionEvents.Skip(before).Where(e => e.StartsWith("af_inters", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_interstitial_pauses_time_until_it_is_closed()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        f.Ads.Init();
        f.Ads.InitInterstitialCallback();
        f.RunFor(2f);
        f.Ads.ShowInterstitial(false);
        Assert.True(f.Ads.interShowing);
        Assert.Equal(0f, Engine.Time.TimeScale);
        f.RunFor(AdMediationStandIn.InterstitialCountdownSeconds + 0.1f);
        f.Sdk.FullScreenAds.Close();
        Assert.Equal(1f, Engine.Time.TimeScale);
        // Time resumes as soon as the ad closes, but the showing flag is cleared later, within
        // these 0.6 s. Code that reads the flag must allow for that gap.
        f.RunFor(0.6f);
        Assert.False(f.Ads.interShowing);
    }

    [Fact]
    public void With_the_switch_off_an_interstitial_request_sends_nothing()
    {
        using var f = new SdkFixture(remoteConfigJson: "{}");
        f.Ads.Init();
        f.RunFor(1f);
        f.Ads.ShowInterstitial(false);
        Assert.DoesNotContain(f.AttributionEvents, e => e.StartsWith("af_inters", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(720, 1280, "false", 255)]
    [InlineData(1280, 720, "true", 0)]
    public void A_banner_is_adaptive_and_see_through_only_in_landscape(int width, int height, string adaptive, byte backgroundAlpha)
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        var screen = AppServices.Current;
        // The window belongs to the current app services rather than to the fixture, so its size
        // is remembered here and put back in the finally block even when an assertion fails.
        var (oldWidth, oldHeight) = (screen.WindowWidth, screen.WindowHeight);
        screen.SetWindowSize(width, height);
        try
        {
            f.Ads.InitBannerCallback();
            var banner = f.Sdk.Mediation.Banner.Find(f.Ads.bannerID);
            Assert.NotNull(banner);
            Assert.Equal(AdViewPosition.BottomCenter, banner.Position);
            Assert.Equal(adaptive, banner.ExtraParameters["adaptive_banner"]);
            // Colour is black in both cases and alpha alone differs: 255 is opaque for portrait, 0
            // is fully transparent for landscape.
            Assert.Equal(new AdColor(0, 0, 0, backgroundAlpha), banner.BackgroundColor);
            f.Ads.ShowBanner();
            f.RunFor(1f);
            Assert.True(banner.IsDrawn);
            f.Ads.HideBanner();
            Assert.False(banner.IsDrawn);
        }
        finally
        {
            screen.SetWindowSize(oldWidth, oldHeight);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_mrec_shows_only_with_its_switch_on(bool switchOn, bool drawn)
    {
        using var f = new SdkFixture(switchOn ? SdkFixture.NoRemoteValues : null, remoteConfigJson: switchOn ? null : "{}");
        f.RunFor(1f);
        f.Ads.InitMRECCallback();
        f.Ads.ShowMREC();
        f.RunFor(1f);
        f.Ads.ShowMREC();
        // With the switch off the MREC may not exist at all, so a missing one counts as not drawn.
        Assert.Equal(drawn, f.Sdk.Mediation.Mrec.Find(f.Ads.mrecID)?.IsDrawn ?? false);
    }
}
