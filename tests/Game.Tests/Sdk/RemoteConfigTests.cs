/*
 * Checks how remote configuration text ends up in the static RemoteConfigData values, and what
 * stays when it never arrives. Each test gives SdkFixture a JSON text, which it writes to its data
 * folder before building the SDK wrappers. Frames then run until HandleAnalytics reports InitDone,
 * since the values are settled only at that point, or for a fixed time when the set-up is meant to
 * stop early.
 */
using LastBasement.Game.Core.Sdk.Analytics;

namespace LastBasement.Game.Tests.Sdk;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Text that is not JSON leaves the switches at their initial true, while a readable object
    /// without a switch turns it off. "4.5" is no whole number, so the capping stays 35; "TRUE" and
    /// " True" count as true, "yes" as false.
    /// </summary>
    public static TheoryData<string?, int, int, bool, bool> Fetches => new()
    {
        // remote-config.json, inter capping, open capping, inter/banner/native/mrec switches, app-open switch
        { "{ not json", 12, 35, true, false },
        { "{}", 12, 35, false, false },
        { "{\"inter_ad_capping_time\": \" 20 \"}", 20, 35, false, false },
        { "{\"inter_ad_capping_time\": \"soon\", \"open_ad_capping_time\": 50, \"inter_ad_on_off\": \"TRUE\", \"banner_ad_on_off\": \"true\", \"native_ad_on_off\": \" True\", \"mrec_ad_on_off\": \"true\", \"open_ad_on_off\": \"yes\"}", 12, 50, true, false },
        { "{\"open_ad_capping_time\": \"4.5\", \"inter_ad_on_off\": true, \"banner_ad_on_off\": true, \"native_ad_on_off\": true, \"mrec_ad_on_off\": true, \"open_ad_on_off\": \"False\"}", 12, 35, true, false },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void Each_key_is_trimmed_and_parsed_on_its_own_falling_back_to_its_default(
        string? remote, int interCapping, int openCapping, bool formatsOn, bool appOpenOn)
    {
        using var f = new SdkFixture(remoteConfigJson: remote);
        f.RunUntil(() => HandleAnalytics.Instance!.InitDone);

        Assert.Equal(interCapping, RemoteConfigData.INTER_AD_CAPPING_TIME);
        Assert.Equal(openCapping, RemoteConfigData.OPEN_AD_CAPPING_TIME);
        Assert.Equal(
            new[] { formatsOn, formatsOn, formatsOn, formatsOn, appOpenOn },
            new[] { RemoteConfigData.INTER_AD_ON_OFF, RemoteConfigData.BANNER_AD_ON_OFF, RemoteConfigData.NATIVE_AD_ON_OFF, RemoteConfigData.MREC_AD_ON_OFF, RemoteConfigData.OPEN_AD_ON_OFF });
    }

    [Fact]
    public void A_successful_fetch_logs_every_value_and_keeps_the_ad_services_ids_by_default()
    {
        using var f = new SdkFixture(remoteConfigJson: "{\"inter_ad_capping_time\": \" 20 \", \"banner_ad_on_off\": \"true\"}");
        f.RunUntil(() => HandleAnalytics.Instance!.InitDone);

        Assert.Contains("FBDT inter_ad_capping_time 20", f.Infos);
        Assert.Contains("FBDT open_ad_capping_time 35", f.Infos);
        Assert.Contains(" banner_ad_on_off True", f.Infos);
        Assert.Contains("FBDT mrec_ad_id " + f.Ads.mrecID, f.Infos);
        Assert.Equal(f.Ads.aoaID, RemoteConfigData.OPEN_AD_ID);
        Assert.Equal("default", f.Sdk.Analytics.UserProperties["sign_up_method"]);
    }

    [Fact]
    public void The_set_up_starts_half_a_second_after_start_and_stops_when_dependencies_are_missing()
    {
        // The JSON "{}" would turn the inter switch off if it were applied, so the switch still
        // being true below shows that the fetch never took effect.
        using var f = new SdkFixture(SdkFixture.NoRemoteValues, remoteConfigJson: "{}");
        // 0.4 s falls short of the half-second delay; the further second goes well past it.
        f.RunFor(0.4f);
        Assert.DoesNotContain(f.Infos, m => m.StartsWith("Analytics dependency status", StringComparison.Ordinal));
        f.RunFor(1f);

        Assert.Contains("Analytics dependency status: UnavailableMissing", f.Infos);
        Assert.False(HandleAnalytics.Instance!.InitDone);
        Assert.True(RemoteConfigData.INTER_AD_ON_OFF);
        Assert.Empty(f.Sdk.Analytics.UserProperties);
    }
}
