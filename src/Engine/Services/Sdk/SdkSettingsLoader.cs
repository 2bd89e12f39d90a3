/*
 * Builds one SdkSettings by passing it through successive layers, where a later one replaces what
 * an earlier one set. The Keys table drives both the file and the environment: each row's Apply
 * returns an updated copy, or null for text it does not accept. ApplyOrWarn logs such text and
 * keeps the earlier value, whereas a bad command-line override throws. The record is immutable, so
 * each step's result must be assigned back or the change is lost. The community links are checked
 * last, on the merged result.
 */
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.Services.Sdk.Consent;
using LastBasement.Engine.Services.Sdk.Store;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Services.Sdk;

/// <summary>
/// Reads <see cref="SdkSettings"/>: the built-in empty defaults, then the optional "sdk-settings.json"
/// of the data folder, then LASTBASEMENT_* environment variables, then the command-line ads mode.
/// </summary>
public static class SdkSettingsLoader
{
    public const string FileName = "sdk-settings.json";

    /// <summary>
    /// Each row replaces one value and copies the rest from s, so a bannerId from the file and a
    /// rewardedId from the environment both survive. Rows with a fixed set of words return null for
    /// other text. Free-text rows accept everything, so blank text overwrites an earlier value with
    /// an empty one.
    /// </summary>
    private static readonly SdkSettingKey[] Keys =
    {
        new("ads", "LASTBASEMENT_ADS", "ready|none|fail|slow", (s, v) => ParseAdsMode(v) is { } m ? s with { Ads = m } : null),
        new("store", "LASTBASEMENT_STORE", "ok|cancel|fail|slow", (s, v) => ParseStoreMode(v) is { } m ? s with { Store = m } : null),
        new("sdkKey", "LASTBASEMENT_ADS_SDK_KEY", "text", (s, v) => s with { SdkKey = v.Trim() }),
        new("bannerId", "LASTBASEMENT_BANNER_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { Banner = v.Trim() } }),
        new("interstitialId", "LASTBASEMENT_INTERSTITIAL_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { Interstitial = v.Trim() } }),
        new("rewardedId", "LASTBASEMENT_REWARDED_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { Rewarded = v.Trim() } }),
        new("appOpenId", "LASTBASEMENT_APP_OPEN_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { AppOpen = v.Trim() } }),
        new("mrecId", "LASTBASEMENT_MREC_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { Mrec = v.Trim() } }),
        new("nativeId", "LASTBASEMENT_NATIVE_ID", "text", (s, v) => s with { AdUnits = s.AdUnits with { Native = v.Trim() } }),
        new("analytics", "LASTBASEMENT_ANALYTICS", "available|unavailable", (s, v) => Choice(v, "available", "unavailable") is { } b ? s with { AnalyticsUnavailable = b } : null),
        new("consent", "LASTBASEMENT_CONSENT", "none|form|error", (s, v) => ParseConsentMode(v) is { } m ? s with { Consent = m } : null),
        new("consentDebugEea", "LASTBASEMENT_CONSENT_DEBUG_EEA", "true|false", (s, v) => Choice(v, "false", "true") is { } b ? s with { ConsentDebugEea = b } : null),
        new("consentTestDeviceIds", "LASTBASEMENT_CONSENT_TEST_DEVICE_IDS", "comma-separated ids", (s, v) => s with { ConsentTestDeviceIds = SplitList(v) }),
        new("review", "LASTBASEMENT_REVIEW", "ok|fail", (s, v) => Choice(v, "ok", "fail") is { } b ? s with { ReviewFails = b } : null),
        new("storePageUrl", "LASTBASEMENT_STORE_PAGE_URL", "text", (s, v) => s with { StorePageUrl = v.Trim() }),
        new("communityChatUrl", "LASTBASEMENT_COMMUNITY_CHAT_URL", "text", (s, v) => s with { CommunityChatUrl = v.Trim() }),
        new("socialPageUrl", "LASTBASEMENT_SOCIAL_PAGE_URL", "text", (s, v) => s with { SocialPageUrl = v.Trim() }),
        new("socialGroupUrl", "LASTBASEMENT_SOCIAL_GROUP_URL", "text", (s, v) => s with { SocialGroupUrl = v.Trim() }),
    };

    /// <summary>Reads the settings; <paramref name="adsOverride"/> is the "--ads" value of the command line.</summary>
    /// <exception cref="ArgumentException">The override is not one of ready, none, fail, slow.</exception>
    public static SdkSettings Load(string? adsOverride = null, string? storeOverride = null) =>
        Load(adsOverride, storeOverride, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Takes the environment as a function, so variables can be supplied without changing the
    /// process.
    /// </summary>
    internal static SdkSettings Load(string? adsOverride, Func<string, string?> environment) => Load(adsOverride, null, environment);

    internal static SdkSettings Load(string? adsOverride, string? storeOverride, Func<string, string?> environment)
    {
        var settings = FromFile(new SdkSettings());
        foreach (var key in Keys)
        {
            // Only null counts as unset and keeps the value from the file.
            if (environment(key.Variable) is { } value)
            {
                settings = ApplyOrWarn(settings, key, value, key.Variable);
            }
        }
        if (adsOverride is not null)
        {
            // Unlike a bad file or environment value, an unknown override stops loading. Case and
            // outer spaces do not matter: " Slow " is accepted.
            var mode = ParseAdsMode(adsOverride) ?? throw new ArgumentException($"--ads must be ready, none, fail or slow, not '{adsOverride}'");
            settings = settings with { Ads = mode };
        }
        if (storeOverride is not null)
        {
            var mode = ParseStoreMode(storeOverride) ?? throw new ArgumentException($"--store must be ok, cancel, fail or slow, not '{storeOverride}'");
            settings = settings with { Store = mode };
        }
        // Must follow all the layers, because a link can come from the file or the environment.
        return WithSafeLinks(settings);
    }

    /// <summary>
    /// Null means the word is unknown, and the caller decides what follows: the table row leads to
    /// a warning, Load throws.
    /// </summary>
    public static StoreMode? ParseStoreMode(string text) => text.Trim().ToLowerInvariant() switch
    {
        "ok" => StoreMode.Ok,
        "cancel" => StoreMode.Cancel,
        "fail" => StoreMode.Fail,
        "slow" => StoreMode.Slow,
        _ => null,
    };

    // The community links are handed to the system's browser opener: only absolute https links are kept.
    private static SdkSettings WithSafeLinks(SdkSettings settings) => settings with
    {
        CommunityChatUrl = SafeLink("communityChatUrl", settings.CommunityChatUrl),
        SocialPageUrl = SafeLink("socialPageUrl", settings.SocialPageUrl),
        SocialGroupUrl = SafeLink("socialGroupUrl", settings.SocialGroupUrl),
    };

    /// <summary>
    /// An empty link means none is configured and passes without a warning. A rejected one, such as
    /// an http link, becomes empty, so later code sees it as not configured.
    /// </summary>
    private static string SafeLink(string key, string url)
    {
        if (url.Length == 0 || (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0))
        {
            return url;
        }
        Log.Warning("SDK setting {0} is not an absolute https URL and is ignored: {1}", key, url);
        return "";
    }

    public static AdsMode? ParseAdsMode(string text) => text.Trim().ToLowerInvariant() switch
    {
        "ready" => AdsMode.Ready,
        "none" => AdsMode.None,
        "fail" => AdsMode.Fail,
        "slow" => AdsMode.Slow,
        _ => null,
    };

    /// <summary>
    /// The word "none" selects NoForm; null for an unknown word makes ApplyOrWarn keep the earlier
    /// mode.
    /// </summary>
    private static ConsentMode? ParseConsentMode(string text) => text.Trim().ToLowerInvariant() switch
    {
        "none" => ConsentMode.NoForm,
        "form" => ConsentMode.Form,
        "error" => ConsentMode.Error,
        _ => null,
    };

    /// <summary>false for <paramref name="off"/>, true for <paramref name="on"/>, nothing for anything else.</summary>
    private static bool? Choice(string text, string off, string on)
    {
        var word = text.Trim().ToLowerInvariant();
        // True means the second word matched, not that a feature is on: "unavailable" sets
        // AnalyticsUnavailable and "fail" sets ReviewFails.
        return word == off ? false : word == on ? true : null;
    }

    /// <summary>
    /// Blank items vanish, so "a, ,b," gives a and b, and blank text gives an empty list.
    /// </summary>
    private static string[] SplitList(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// A missing, unreadable or malformed file returns the given settings unchanged, so the later
    /// layers still apply.
    /// </summary>
    private static SdkSettings FromFile(SdkSettings settings)
    {
        var path = AppPaths.DataFile(FileName);
        if (!File.Exists(path))
        {
            return settings;
        }
        JObject root;
        try
        {
            root = StrictJson.ParseObject(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Ignoring {0}: {1}", FileName, e.Message);
            return settings;
        }
        foreach (var property in root.Properties())
        {
            // The match is exact and case-sensitive: "Ads" is reported as unknown, and the
            // remaining properties are still read.
            var key = Array.Find(Keys, k => k.FileKey == property.Name);
            if (key is null)
            {
                Log.Warning("{0}: unknown setting \"{1}\"", FileName, property.Name);
                continue;
            }
            // Null here means the JSON type is wrong, such as a number; a wrong word of the right
            // type is reported by ApplyOrWarn instead.
            if (AsText(property.Value) is { } text)
            {
                settings = ApplyOrWarn(settings, key, text, FileName + " " + key.FileKey);
            }
            else
            {
                Log.Warning("{0}: \"{1}\" must be {2}", FileName, key.FileKey, key.Expected);
            }
        }
        return settings;
    }

    /// <summary>
    /// Converts a JSON value to the text an environment variable would hold, so both sources share
    /// one Apply. A true becomes "true", and ["a","b"] becomes "a,b", which SplitList separates
    /// again. Numbers, nulls, objects and mixed arrays give null.
    /// </summary>
    private static string? AsText(JToken token) => token.Type switch
    {
        JTokenType.String => token.Value<string>(),
        JTokenType.Boolean => token.Value<bool>() ? "true" : "false",
        JTokenType.Array when token.All(t => t.Type == JTokenType.String) => string.Join(",", token.Values<string>()),
        _ => null,
    };

    private static SdkSettings ApplyOrWarn(SdkSettings settings, SdkSettingKey key, string value, string source)
    {
        if (key.Apply(settings, value) is { } applied)
        {
            return applied;
        }
        // This prints the value, so a row that holds a secret must accept all text, as sdkKey
        // does, and so never reach this line.
        Log.Warning("Ignoring {0}: expected {1}, got \"{2}\"", source, key.Expected, value);
        return settings;
    }
}
