using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Game.Core.Sdk.Ads;

namespace LastBasement.Game.Tests.Sdk;

public sealed class RewardedAdTests
{
    [Fact]
    public void A_full_watch_after_two_inits_grants_once_while_paused_and_frees_the_slot_half_a_second_after_closing()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        f.Ads.Init();
        f.Step(2);
        // A second Init, two frames into the first load, must not double the handling of ad
        // events; the grant count and the single analytics events below would show 2 if it did.
        f.Ads.Init();
        f.RunUntil(f.Ads.IsRewardedReady);
        var granted = 0;
        // Starts at -1 so that a callback that never ran can't pass for one that ran at time scale
        // 0.
        var timeScaleAtGrant = -1f;
        var stillOnScreenAtGrant = false;

        f.Ads.ShowRewarded(() =>
        {
            granted++;
            timeScaleAtGrant = Time.TimeScale;
            stillOnScreenAtGrant = f.Sdk.FullScreenAds.IsShowing;
        }, "");
        Assert.Equal(0f, Time.TimeScale);
        // The reward falls due at the end of the countdown, so the extra 0.1 s carries the ad past
        // it before it is closed.
        f.RunFor(AdMediationStandIn.RewardedCountdownSeconds + 0.1f);
        Assert.True(f.Sdk.FullScreenAds.Close());

        Assert.Equal(1, granted);
        Assert.Equal(0f, timeScaleAtGrant);
        Assert.True(stillOnScreenAtGrant);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(f.Ads.rewardShowing);
        // Together with the next run this brackets the half second: the slot is still taken 0.45 s
        // after closing and free after 0.55 s.
        f.RunFor(0.45f);
        Assert.True(f.Ads.rewardShowing);
        f.RunFor(0.1f);
        Assert.False(f.Ads.rewardShowing);
        Assert.Single(f.AnalyticsEvents, e => e == "ads_reward_complete(placement=)");
        Assert.Single(f.AnalyticsEvents, e => e == "ads_reward_show(placement=)");
        Assert.Equal(1, granted);
    }

    [Fact]
    public void Skipping_before_the_end_grants_nothing_and_resumes_time()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        f.InitAndLoadRewarded();
        var granted = 0;
        f.Ads.ShowRewarded(() => granted++, "");
        f.RunFor(1f);
        f.Sdk.FullScreenAds.Skip();
        // Running on for a whole countdown after the skip would expose a grant that was merely
        // delayed.
        f.RunFor(AdMediationStandIn.RewardedCountdownSeconds);
        Assert.Equal(0, granted);
        Assert.Equal(1f, Time.TimeScale);
    }

    public enum NoAdCase
    {
        NoUnitId,
        NothingLoaded,
        AnotherShowing,
    }

    [Theory]
    [InlineData(NoAdCase.NoUnitId, false)]
    [InlineData(NoAdCase.NothingLoaded, true)]
    [InlineData(NoAdCase.AnotherShowing, false)]
    public void Every_request_that_shows_no_ad_reports_it(NoAdCase situation, bool askedTheSdk)
    {
        // Only NothingLoaded needs a mediation that supplies no ads; the other two cases need a
        // loaded ad, so that something else is what prevents the show.
        using var f = new SdkFixture(SdkFixture.NoRemoteValues with { Ads = situation == NoAdCase.NothingLoaded ? AdsMode.None : AdsMode.Ready });
        f.Ads.Init();
        f.RunFor(3f);
        if (situation == NoAdCase.NoUnitId)
        {
            // The id is cleared only after Init and the load, so the request itself has to notice
            // that it is missing.
            f.Ads.rewardedID = "";
        }
        if (situation == NoAdCase.AnotherShowing)
        {
            f.Ads.ShowRewarded(() => { }, "");
        }
        // The first show in the AnotherShowing case can add to this count, so the test compares
        // the difference and not the total.
        var callsBefore = f.AttributionEvents.Count(e => e == "af_rewarded_call_show()");
        var granted = 0;
        var noAds = 0;

        f.Ads.ShowRewarded(() => granted++, "", () => noAds++);

        Assert.Equal(1, noAds);
        Assert.Equal(0, granted);
        // Only NothingLoaded gets as far as the show call that is reported to attribution; the
        // other two requests are turned down before it.
        Assert.Equal(askedTheSdk ? 1 : 0, f.AttributionEvents.Count(e => e == "af_rewarded_call_show()") - callsBefore);
    }

    [Fact]
    public void Test_mode_grants_at_once_without_an_ad()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        // Init is not called here, so no ad has been loaded and the grant can only come from this
        // flag.
        f.Ads.isTestReward = true;
        var granted = 0;
        f.Ads.ShowRewarded(() => granted++, "", () => Assert.Fail("no onNoADS in test mode"));
        Assert.Equal(1, granted);
        Assert.False(f.Sdk.FullScreenAds.IsShowing);
    }

    [Fact]
    public void Failed_loads_back_off_8_16_32_64_64_seconds_and_a_success_resets_the_next_wait()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues with { Ads = AdsMode.Fail });
        var failures = new List<float>();
        f.Sdk.Mediation.Rewarded.LoadFailed += (_, _) => failures.Add(Time.TimeSinceStart);
        f.Ads.Init();
        // Six failures give five gaps. The waits add up to 184 s and the six loads to 6 s, so
        // about 190 s pass, within the limit of 250 s.
        f.RunUntil(() => failures.Count == 6, 250f);

        // Each simulated load takes 1 s to fail, so the gaps are the waits plus one second.
        var waits = failures.Zip(failures.Skip(1), (a, b) => MathF.Round(b - a - 1f)).ToArray();
        Assert.Equal(new[] { 8f, 16f, 32f, 64f, 64f }, waits);

        f.Sdk.Mediation.Mode = AdsMode.Ready;
        // The longest wait is 64 s and a load takes 1 s, so 70 s is enough for the next try to
        // succeed.
        f.RunUntil(f.Ads.IsRewardedReady, 70f);
        Assert.Equal(AdsManager.FullScreenRetryStart, f.Ads.RewardedRetryAttempt);
        // The next failure would be attempt start + 1, which is back to the first wait of 8 s.
        Assert.Equal(8f, RetryDelay.Seconds(f.Ads.RewardedRetryAttempt + 1));
    }

    [Fact]
    public void The_impression_reports_its_revenue_as_a_number_to_analytics_and_attribution()
    {
        using var f = new SdkFixture(SdkFixture.NoRemoteValues);
        f.InitAndLoadRewarded();
        f.Ads.ShowRewarded(() => { }, "");

        // No frame runs after ShowRewarded, so the impression must be reported within that call.
        var impression = Assert.Single(f.Sdk.Analytics.Events, e => e.Name == "ad_impression");
        // The order of the keys is checked first because the assertions below pick parameters by
        // position.
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, impression.Parameters.Select(p => p.Key));
        Assert.Equal(AdMediationStandIn.PlatformName, impression.Parameters[0].StringValue);
        Assert.Equal(f.Ads.rewardedID, impression.Parameters[2].StringValue);
        Assert.NotNull(impression.Parameters[4].DoubleValue);
        Assert.Equal("USD", impression.Parameters[5].StringValue);
        var revenue = Assert.Single(f.Sdk.Attribution.AdRevenues);
        Assert.Equal(impression.Parameters[4].DoubleValue, revenue.Revenue);
        Assert.Equal(new[] { "ad_format", "ad_unit_name" }, revenue.Values.Select(v => v.Key));
    }
}
