/*
 * Checks that SdkStandIns ties the separate services together, so that a single Tick per frame
 * moves ads, notifications and analytics forward. One test follows a rewarded ad from
 * initialisation to closing, one checks notifications and analytics tasks, and one measures the
 * memory allocated by idle frames. Frame time drives the ads, while notifications follow the wall
 * clock, which a test has to advance separately.
 */
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Sdk;

[Collection(AllocationCountCollection.Name)]
public sealed class SdkStandInsTests : SdkTestScope
{
    [Fact]
    public void With_default_settings_one_tick_per_frame_drives_a_whole_rewarded_ad()
    {
        var sdk = new SdkStandIns(new SdkSettings());
        var events = new List<string>();
        var rewarded = sdk.Mediation.Rewarded;
        var unit = sdk.AdUnits.Rewarded;
        // Subscribed before Initialize, since this event is what starts the load.
        sdk.Mediation.SdkInitialized += () => rewarded.Load(unit);
        rewarded.RewardReceived += _ => events.Add("reward");
        rewarded.Hidden += _ => events.Add("hidden");

        sdk.Mediation.Initialize(sdk.Settings.SdkKey);
        // Leaves the loop as soon as the ad is ready. The limit of 40 frames, about 0.67 s, keeps
        // a load that never finishes from hanging the test.
        for (var frame = 0; frame < 40 && !rewarded.IsReady(unit); frame++)
        {
            sdk.Tick(1 / 60f);
        }
        Assert.True(rewarded.IsReady(unit));
        rewarded.Show(unit, "");
        // Runs 300 frames, or 5 s. The reward is then granted with the ad still on screen, and the
        // ad is hidden only by the Close call below.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            sdk.Tick(1 / 60f);
        }
        Assert.True(sdk.FullScreenAds.Current!.RewardGranted);
        sdk.FullScreenAds.Close();

        Assert.Equal(new[] { "reward", "hidden" }, events);
        Assert.Equal(AdUnitIds.StandIn.Rewarded, unit);
    }

    [Fact]
    public void Tick_delivers_due_notifications_and_completes_analytics_tasks()
    {
        var sdk = new SdkStandIns(new SdkSettings());
        var delivered = new List<string>();
        sdk.Notifications.Delivered += n => delivered.Add(n.Title);
        sdk.Notifications.ScheduleOnce("Come back", "", TimeSpan.FromSeconds(1));
        var check = sdk.Analytics.CheckAndFixDependenciesAsync();

        // A tick of 1/60 s does not move the wall clock, so the notification becomes due only
        // through this step.
        Clock.Advance(TimeSpan.FromSeconds(1));
        sdk.Tick(1 / 60f);

        Assert.Equal(new[] { "Come back" }, delivered);
        Assert.True(check.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_frame_with_nothing_due_allocates_nothing()
    {
        var sdk = new SdkStandIns(new SdkSettings { Ads = AdsMode.Slow });
        sdk.Mediation.Rewarded.Load(sdk.AdUnits.Rewarded);
        sdk.Notifications.ScheduleOnce("Later", "", TimeSpan.FromHours(1));
        sdk.Analytics.CheckAndFixDependenciesAsync();
        // These frames let the analytics check complete and get one-time costs, such as compiling
        // the methods on first use, out of the way before measuring.
        for (var frame = 0; frame < 120; frame++)
        {
            sdk.Tick(1 / 60f);
        }

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            sdk.Tick(1 / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the slow load was still waiting, so the measured frames had pending work
        // to step through.
        Assert.False(sdk.Mediation.Rewarded.IsReady(sdk.AdUnits.Rewarded));
    }
}
