/*
 * Checks how SdkSettingsLoader builds SdkSettings from the built-in defaults, the settings file,
 * environment variables and the command line, each overriding the ones before it. A bad value in
 * the file or environment is logged and skipped, so the earlier value stays, while a bad command
 * line mode throws. The tests write the file to the temporary data folder and pass variables
 * through a lookup, then compare both the settings and the captured log.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Services.Sdk.Consent;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class SdkSettingsTests : SdkTestScope
{
    private readonly Dictionary<string, string> _environment = new();

    /// <summary>
    /// The lookup reads _environment instead of the process environment, so variables on the test
    /// machine have no effect. An unset name gives null.
    /// </summary>
    private SdkSettings Load(string? ads = null) => SdkSettingsLoader.Load(ads, name => _environment.GetValueOrDefault(name));

    private void WriteFile(string json) => File.WriteAllText(DataFile(SdkSettingsLoader.FileName), json);

    [Fact]
    public void Without_a_file_or_variables_every_deployment_value_is_empty()
    {
        var settings = Load();

        Assert.Equal(new SdkSettings(), settings);
        Assert.Equal(AdsMode.Ready, settings.Ads);
        Assert.Equal(AdUnitIds.Empty, settings.AdUnits);
        Assert.Equal("", settings.SdkKey);
        Assert.Equal("", settings.StorePageUrl);
        Assert.Empty(settings.ConsentTestDeviceIds);
    }

    [Fact]
    public void The_file_sets_values_and_the_environment_then_the_command_line_override_it()
    {
        WriteFile("""
            {
              "ads": "slow", "sdkKey": " key-1 ", "rewardedId": "r-1", "bannerId": "b-1",
              "analytics": "unavailable", "consent": "form", "consentDebugEea": true,
              "consentTestDeviceIds": ["h1", "h2"], "review": "fail",
              "storePageUrl": "https://store.example/app", "socialPageUrl": "https://social.example/p"
            }
            """);
        // Only the rewarded id is overridden here, so the banner id from the file must survive
        // next to it.
        _environment["LASTBASEMENT_REWARDED_ID"] = "r-env";
        _environment["LASTBASEMENT_ADS"] = "fail";
        // Split at commas, trimmed, and with the empty last part dropped, this gives e1 and e2.
        // The list replaces h1 and h2 from the file and is not added to them.
        _environment["LASTBASEMENT_CONSENT_TEST_DEVICE_IDS"] = "e1, e2 ,";

        // The ads mode goes from slow in the file to fail in the environment to none on the
        // command line, and the last one wins.
        var settings = Load("none");

        Assert.Equal(AdsMode.None, settings.Ads);
        Assert.Equal("key-1", settings.SdkKey);
        Assert.Equal(AdUnitIds.Empty with { Rewarded = "r-env", Banner = "b-1" }, settings.AdUnits);
        Assert.True(settings.AnalyticsUnavailable);
        Assert.Equal(ConsentMode.Form, settings.Consent);
        Assert.True(settings.ConsentDebugEea);
        Assert.Equal(new[] { "e1", "e2" }, settings.ConsentTestDeviceIds);
        Assert.True(settings.ReviewFails);
        Assert.Equal("https://store.example/app", settings.StorePageUrl);
        Assert.Equal("https://social.example/p", settings.SocialPageUrl);
    }

    /// <summary>
    /// Each row gives the file, the LASTBASEMENT_ADS value (empty for unset), the exact warning and
    /// the resulting mode. A word outside the list and a value of the wrong JSON type have
    /// different messages. An unknown setting is reported without losing the valid ones beside it,
    /// so "slow" still applies.
    /// </summary>
    public static TheoryData<string?, string, string, AdsMode> BadValues => new()
    {
        { "{\"ads\":\"sometimes\"}", "", "Ignoring sdk-settings.json ads: expected ready|none|fail|slow, got \"sometimes\"", AdsMode.Ready },
        { "{\"ads\":\"slow\",\"colour\":\"red\"}", "", "sdk-settings.json: unknown setting \"colour\"", AdsMode.Slow },
        { "{\"ads\":3}", "", "sdk-settings.json: \"ads\" must be ready|none|fail|slow", AdsMode.Ready },
        { "{\"ads\":\"slow\"}", "maybe", "Ignoring LASTBASEMENT_ADS: expected ready|none|fail|slow, got \"maybe\"", AdsMode.Slow },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_logged_and_the_earlier_one_kept(string? file, string variable, string warning, AdsMode mode)
    {
        if (file is not null)
        {
            WriteFile(file);
        }
        if (variable.Length > 0)
        {
            _environment["LASTBASEMENT_ADS"] = variable;
        }
        using var log = Log.Capture();

        var settings = Load();

        Assert.Equal(mode, settings.Ads);
        // Compares the whole list, so an extra warning fails the test as well as a wrong one.
        Assert.Equal(new[] { warning }, log.Warnings);
    }

    [Fact]
    public void A_damaged_file_is_logged_and_the_environment_still_applies()
    {
        // The JSON breaks off in the middle. That is logged as an error, not a warning, and
        // loading goes on to the environment.
        WriteFile("{ \"ads\": ");
        _environment["LASTBASEMENT_ADS"] = "slow";
        using var log = Log.Capture();

        var settings = Load();

        Assert.Equal(AdsMode.Slow, settings.Ads);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_bad_command_line_mode_is_an_error_and_the_sdk_key_is_never_logged()
    {
        WriteFile("{\"sdkKey\":\"secret-key-123\"}");
        // Capture starts before loading and lasts past Initialize, so the search for the key
        // covers both reading it and handing it to mediation.
        using var log = Log.Capture();

        Assert.Throws<ArgumentException>(() => Load("often"));
        var stand = new SdkStandIns(Load());
        stand.Mediation.Initialize(stand.Settings.SdkKey);

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("secret-key-123", StringComparison.Ordinal));
    }

    [Fact]
    public void Stand_in_unit_ids_fill_only_the_empty_ones()
    {
        var ids = (AdUnitIds.Empty with { Rewarded = "real-r" }).OrStandIn();

        Assert.Equal(AdUnitIds.StandIn with { Rewarded = "real-r" }, ids);
        Assert.All(new[] { ids.Banner, ids.Interstitial, ids.AppOpen, ids.Mrec, ids.Native }, id => Assert.NotEmpty(id));
    }
}
