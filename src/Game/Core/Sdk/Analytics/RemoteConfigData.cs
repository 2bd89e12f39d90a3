using System.Globalization;
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Core.Sdk.Analytics;

/// <summary>
/// The remote keys that tune the ad service. They hold their initial values from <see cref="Initialize"/> until a
/// fetch is applied. The ad service's unit ids are handed in explicitly, so no first use can bake in empty ids.
/// </summary>
public static class RemoteConfigData
{
    public const string InterAdCappingTimeKey = "inter_ad_capping_time";
    public const string OpenAdCappingTimeKey = "open_ad_capping_time";
    public const string OpenAdIdKey = "open_ad_id";
    public const string NativeAdIdKey = "native_ad_id";
    public const string MrecAdIdKey = "mrec_ad_id";
    public const string OpenAdOnOffKey = "open_ad_on_off";
    public const string BannerAdOnOffKey = "banner_ad_on_off";
    public const string NativeAdOnOffKey = "native_ad_on_off";
    public const string MrecAdOnOffKey = "mrec_ad_on_off";
    public const string InterAdOnOffKey = "inter_ad_on_off";
    public const string LevelShowRateKey = "level_show_rate";
    public const string ShowRateOffCountryKey = "show_rate_off_country";

    private const int DefaultInterCapping = 12;
    private const int DefaultOpenCapping = 35;
    private const int DefaultLevelShowRate = 1;

    private static string defaultOpenAdId = "";
    private static string defaultNativeAdId = "";
    private static string defaultMrecAdId = "";

    private static int inter_ad_capping_time = DefaultInterCapping;
    private static int open_ad_capping_time = DefaultOpenCapping;
    private static string open_ad_id = "";
    private static string native_ad_id = "";
    private static string mrec_ad_id = "";
    private static bool open_ad_on_off;
    private static bool banner_ad_on_off = true;
    private static bool native_ad_on_off = true;
    private static bool mrec_ad_on_off = true;
    private static bool inter_ad_on_off = true;
    private static int level_show_rate = DefaultLevelShowRate;
    private static bool show_rate_off_country;

    public static int INTER_AD_CAPPING_TIME => inter_ad_capping_time;

    public static int OPEN_AD_CAPPING_TIME => open_ad_capping_time;

    public static string OPEN_AD_ID => open_ad_id;

    public static string NATIVE_AD_ID => native_ad_id;

    public static string MREC_AD_ID => mrec_ad_id;

    public static bool OPEN_AD_ON_OFF => open_ad_on_off;

    public static bool BANNER_AD_ON_OFF => banner_ad_on_off;

    public static bool NATIVE_AD_ON_OFF => native_ad_on_off;

    public static bool MREC_AD_ON_OFF => mrec_ad_on_off;

    public static bool INTER_AD_ON_OFF => inter_ad_on_off;

    public static int LEVEL_SHOW_RATE => level_show_rate;

    public static bool SHOW_RATE_OFF_COUNTRY => show_rate_off_country;

    /// <summary>Sets every key to its initial value; the unit ids are the ad service's own (app-open, native, MREC).</summary>
    public static void Initialize(string openAdId, string nativeAdId, string mrecAdId)
    {
        defaultOpenAdId = openAdId;
        defaultNativeAdId = nativeAdId;
        defaultMrecAdId = mrecAdId;
        inter_ad_capping_time = DefaultInterCapping;
        open_ad_capping_time = DefaultOpenCapping;
        open_ad_id = openAdId;
        native_ad_id = nativeAdId;
        mrec_ad_id = mrecAdId;
        open_ad_on_off = false;
        // Before the first successful fetch these four formats are allowed; afterwards the remote value decides.
        banner_ad_on_off = true;
        native_ad_on_off = true;
        mrec_ad_on_off = true;
        inter_ad_on_off = true;
        level_show_rate = DefaultLevelShowRate;
        show_rate_off_country = false;
    }

    /// <summary>The defaults registered with the remote-configuration service, in table order.</summary>
    public static Dictionary<string, object> RegisteredDefaults() => new()
    {
        [InterAdCappingTimeKey] = DefaultInterCapping,
        [OpenAdCappingTimeKey] = DefaultOpenCapping,
        [OpenAdIdKey] = defaultOpenAdId,
        [NativeAdIdKey] = defaultNativeAdId,
        [MrecAdIdKey] = defaultMrecAdId,
        [OpenAdOnOffKey] = false,
        [BannerAdOnOffKey] = false,
        [NativeAdOnOffKey] = false,
        [MrecAdOnOffKey] = false,
        [InterAdOnOffKey] = false,
        [LevelShowRateKey] = DefaultLevelShowRate,
        [ShowRateOffCountryKey] = false,
    };

    /// <summary>
    /// Copies every key from the activated remote values, in table order. Each text is trimmed; one that does
    /// not parse as its key's type takes that key's registered default, and the copy goes on.
    /// </summary>
    public static void Apply(Func<string, string> remoteText)
    {
        inter_ad_capping_time = ReadInt(remoteText, InterAdCappingTimeKey, DefaultInterCapping);
        open_ad_capping_time = ReadInt(remoteText, OpenAdCappingTimeKey, DefaultOpenCapping);
        open_ad_id = remoteText(OpenAdIdKey).Trim();
        native_ad_id = remoteText(NativeAdIdKey).Trim();
        mrec_ad_id = remoteText(MrecAdIdKey).Trim();
        open_ad_on_off = ReadBool(remoteText, OpenAdOnOffKey);
        banner_ad_on_off = ReadBool(remoteText, BannerAdOnOffKey);
        native_ad_on_off = ReadBool(remoteText, NativeAdOnOffKey);
        mrec_ad_on_off = ReadBool(remoteText, MrecAdOnOffKey);
        inter_ad_on_off = ReadBool(remoteText, InterAdOnOffKey);
        level_show_rate = ReadInt(remoteText, LevelShowRateKey, DefaultLevelShowRate);
        show_rate_off_country = ReadBool(remoteText, ShowRateOffCountryKey);
    }

    /// <summary>The number and switch keys with their current values, in table order.</summary>
    public static IEnumerable<(string Key, object Value)> Values()
    {
        yield return (InterAdCappingTimeKey, inter_ad_capping_time);
        yield return (OpenAdCappingTimeKey, open_ad_capping_time);
        yield return (OpenAdOnOffKey, open_ad_on_off);
        yield return (BannerAdOnOffKey, banner_ad_on_off);
        yield return (NativeAdOnOffKey, native_ad_on_off);
        yield return (MrecAdOnOffKey, mrec_ad_on_off);
        yield return (InterAdOnOffKey, inter_ad_on_off);
        yield return (LevelShowRateKey, level_show_rate);
        yield return (ShowRateOffCountryKey, show_rate_off_country);
    }

    private static int ReadInt(Func<string, string> remoteText, string key, int fallback)
    {
        var text = remoteText(key).Trim();
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        Log.Warning("Remote config: \"{0}\" is not a whole number (\"{1}\"); using {2}", key, text, fallback);
        return fallback;
    }

    private static bool ReadBool(Func<string, string> remoteText, string key)
    {
        var text = remoteText(key).Trim();
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (!string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning("Remote config: \"{0}\" is not true or false (\"{1}\"); using false", key, text);
        }
        return false;
    }
}
