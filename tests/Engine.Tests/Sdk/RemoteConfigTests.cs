/*
 * Checks RemoteConfigStandIn from an optional file to the value a reader gets. The steps are
 * setting defaults, fetching the file and activating what was fetched; until activation, GetValue
 * keeps answering with the earlier values. A lookup gives the remote value first, then the
 * default, then an empty Static value. The tasks returned by the steps complete in Tick, while the
 * effect of a fetch and activation can already be read after the calls.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk.RemoteConfig;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class RemoteConfigTests : SdkTestScope
{
    /// <summary>
    /// Defaults are given as typed objects but read back as text, so 12 becomes "12" and false
    /// becomes "false".
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["inter_ad_capping_time"] = 12,
        ["banner_ad_on_off"] = false,
        ["open_ad_id"] = "",
    };

    /// <summary>
    /// Created before the base constructor has set the data folder, as C# runs field initialisers
    /// first. The folder is in place by the time a test makes its first call.
    /// </summary>
    private readonly RemoteConfigStandIn _config = new();

    /// <summary>
    /// Each row holds the file's text (null for no file), the key to read, the expected text and
    /// source, and whether the fetch succeeds. A key absent from the file falls back to its default
    /// even when the file sets others.
    /// </summary>
    public static TheoryData<string?, string, string, ConfigValueSource, bool> Fetches => new()
    {
        // No file: a service with nothing set; the defaults answer.
        { null, "inter_ad_capping_time", "12", ConfigValueSource.Default, true },
        { null, "banner_ad_on_off", "false", ConfigValueSource.Default, true },
        { null, "never_registered", "", ConfigValueSource.Static, true },
        // Values come through as the service holds them, untrimmed: trimming is the reader's job.
        { "{\"inter_ad_capping_time\":\" 20 \"}", "inter_ad_capping_time", " 20 ", ConfigValueSource.Remote, true },
        { "{\"inter_ad_capping_time\":20}", "inter_ad_capping_time", "20", ConfigValueSource.Remote, true },
        { "{\"banner_ad_on_off\":true}", "banner_ad_on_off", "true", ConfigValueSource.Remote, true },
        { "{\"open_ad_id\":\"ca-app-1\"}", "banner_ad_on_off", "false", ConfigValueSource.Default, true },
        { "{\"level_show_rate\":{\"a\":1}}", "level_show_rate", "{\"a\":1}", ConfigValueSource.Remote, true },
        { "{\"open_ad_id\":\"2026-12-27T10:00:00\"}", "open_ad_id", "2026-12-27T10:00:00", ConfigValueSource.Remote, true },
        // A damaged file is a failed fetch.
        { "{ \"inter_ad_capping_time\": ", "inter_ad_capping_time", "12", ConfigValueSource.Default, false },
        { "[1, 2]", "inter_ad_capping_time", "12", ConfigValueSource.Default, false },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_fetch_reads_the_optional_file_and_activation_exposes_it(
        string? file, string key, string value, ConfigValueSource source, bool succeeded)
    {
        if (file is not null)
        {
            File.WriteAllText(DataFile(RemoteConfigStandIn.FileName), file);
        }
        using var log = Log.Capture();

        RunSetup();

        Assert.Equal(succeeded, _config.LastFetchSucceeded);
        Assert.Equal(new ConfigValue(value, source), _config.GetValue(key));
        // A failed fetch logs one error that names the file. A missing file counts as a success
        // and logs none.
        Assert.Equal(succeeded ? 0 : 1, log.Errors.Count(e => e.Contains(RemoteConfigStandIn.FileName, StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_step_completes_only_inside_the_next_tick_and_fetched_values_wait_for_activation()
    {
        File.WriteAllText(DataFile(RemoteConfigStandIn.FileName), "{\"inter_ad_capping_time\":\"30\"}");
        var steps = new List<string>();

        // Each continuation starts the next step from inside a tick, and that step's task waits
        // for the following tick. Three frames therefore give three entries: the fetch still sees
        // the default 12, and only activation brings 30.
        _config.SetDefaultsAsync(Defaults).ContinueWith(_ =>
        {
            steps.Add("defaults");
            _config.FetchAsync(TimeSpan.Zero).ContinueWith(_ =>
            {
                steps.Add($"fetched {_config.GetValue("inter_ad_capping_time").StringValue}");
                _config.ActivateAsync().ContinueWith(t => steps.Add($"activated {t.Result} {_config.GetValue("inter_ad_capping_time").StringValue}"),
                    TaskContinuationOptions.ExecuteSynchronously);
            }, TaskContinuationOptions.ExecuteSynchronously);
        }, TaskContinuationOptions.ExecuteSynchronously);

        for (var frame = 1; frame <= 3; frame++)
        {
            Assert.Equal(frame - 1, steps.Count);
            _config.Tick(0.016f);
        }
        Assert.Equal(new[] { "defaults", "fetched 12", "activated True 30" }, steps);
    }

    [Fact]
    public void A_fetch_within_the_cache_expiration_does_not_read_the_file_again()
    {
        var path = DataFile(RemoteConfigStandIn.FileName);
        File.WriteAllText(path, "{\"inter_ad_capping_time\":\"30\"}");
        RunSetup();
        File.WriteAllText(path, "{\"inter_ad_capping_time\":\"40\"}");

        // The last fetch is less than an hour old, so the file, now holding 40, is not read and
        // activation leaves 30. An expiration of zero below forces the read.
        _config.FetchAsync(TimeSpan.FromHours(1));
        _config.ActivateAsync();
        Assert.Equal("30", _config.GetValue("inter_ad_capping_time").StringValue);

        _config.FetchAsync(TimeSpan.Zero);
        _config.ActivateAsync();
        Assert.Equal("40", _config.GetValue("inter_ad_capping_time").StringValue);
    }

    /// <summary>
    /// Makes the three calls in the order they depend on each other without waiting for their
    /// tasks, then completes those tasks with one tick. The zero expiration makes sure the file is
    /// read.
    /// </summary>
    private void RunSetup()
    {
        _config.SetDefaultsAsync(Defaults);
        _config.FetchAsync(TimeSpan.Zero);
        _config.ActivateAsync();
        _config.Tick(0.016f);
    }
}
