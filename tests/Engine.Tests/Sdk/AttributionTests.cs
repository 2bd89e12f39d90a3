/*
 * Checks that AttributionStandIn turns each event and each ad revenue report into one JSON line,
 * in call order, and keeps the same lines in memory and in its file in the temporary data folder.
 */
using LastBasement.Engine.Services.Sdk.Attribution;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class AttributionTests : SdkTestScope
{
    [Fact]
    public void Events_and_ad_revenue_are_exact_json_lines_in_the_attribution_file()
    {
        var attribution = new AttributionStandIn();

        // An empty dictionary still writes "values":{}, so the key is present even when there is
        // nothing to report.
        attribution.SendEvent("af_rewarded_call_show", new Dictionary<string, string>());
        attribution.SendEvent("af_level_achieved", new Dictionary<string, string> { ["af_level"] = "4", ["af_score"] = "93" });
        attribution.LogAdRevenue("StandInNetwork", "StandInMediation", 0.012, "USD",
            new Dictionary<string, string> { ["ad_format"] = "Rewarded", ["ad_unit_name"] = "unit-r" });

        var expected = new[]
        {
            "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"af_rewarded_call_show\",\"values\":{}}",
            "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"af_level_achieved\",\"values\":{\"af_level\":\"4\",\"af_score\":\"93\"}}",
            "{\"time\":\"2026-12-27T10:00:00\",\"ad_revenue\":{\"network\":\"StandInNetwork\",\"mediation\":\"StandInMediation\",\"revenue\":0.012,\"currency\":\"USD\"},\"values\":{\"ad_format\":\"Rewarded\",\"ad_unit_name\":\"unit-r\"}}",
        };
        Assert.Equal(expected, attribution.Lines);
        Assert.Equal(expected, File.ReadAllLines(DataFile(AttributionStandIn.FileName)));
        // Both kinds of call share the list of lines, but the typed records are kept apart: two
        // entries in Events and one in AdRevenues.
        Assert.Equal(new[] { "af_rewarded_call_show", "af_level_achieved" }, attribution.Events.Select(e => e.Name));
        Assert.Equal(0.012, Assert.Single(attribution.AdRevenues).Revenue);
    }
}
