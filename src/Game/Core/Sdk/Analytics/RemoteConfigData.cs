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

    private static State S => GameContext.Current.Singletons.GetOrNew<State>();

    public static int INTER_AD_CAPPING_TIME => S.inter_ad_capping_time;

    public static int OPEN_AD_CAPPING_TIME => S.open_ad_capping_time;

    public static string OPEN_AD_ID => S.open_ad_id;

    public static string NATIVE_AD_ID => S.native_ad_id;

    public static string MREC_AD_ID => S.mrec_ad_id;

    public static bool OPEN_AD_ON_OFF => S.open_ad_on_off;

    public static bool BANNER_AD_ON_OFF => S.banner_ad_on_off;

    public static bool NATIVE_AD_ON_OFF => S.native_ad_on_off;

    public static bool MREC_AD_ON_OFF => S.mrec_ad_on_off;

    public static bool INTER_AD_ON_OFF => S.inter_ad_on_off;

    public static int LEVEL_SHOW_RATE => S.level_show_rate;

    public static bool SHOW_RATE_OFF_COUNTRY => S.show_rate_off_country;

    /// <summary>Sets every key to its initial value; the unit ids are the ad service's own (app-open, native, MREC).</summary>
    public static void Initialize(string openAdId, string nativeAdId, string mrecAdId)
    {
        S.defaultOpenAdId = openAdId;
        S.defaultNativeAdId = nativeAdId;
        S.defaultMrecAdId = mrecAdId;
        S.inter_ad_capping_time = DefaultInterCapping;
        S.open_ad_capping_time = DefaultOpenCapping;
        S.open_ad_id = openAdId;
        S.native_ad_id = nativeAdId;
        S.mrec_ad_id = mrecAdId;
        S.open_ad_on_off = false;
        // Before the first successful fetch these four formats are allowed; afterwards the remote value decides.
        S.banner_ad_on_off = true;
        S.native_ad_on_off = true;
        S.mrec_ad_on_off = true;
        S.inter_ad_on_off = true;
        S.level_show_rate = DefaultLevelShowRate;
        S.show_rate_off_country = false;
    }

    /// <summary>The defaults registered with the remote-configuration service, in table order.</summary>
    public static Dictionary<string, object> RegisteredDefaults() => new()
    {
        [InterAdCappingTimeKey] = DefaultInterCapping,
        [OpenAdCappingTimeKey] = DefaultOpenCapping,
        [OpenAdIdKey] = S.defaultOpenAdId,
        [NativeAdIdKey] = S.defaultNativeAdId,
        [MrecAdIdKey] = S.defaultMrecAdId,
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
        S.inter_ad_capping_time = ReadInt(remoteText, InterAdCappingTimeKey, DefaultInterCapping);
        S.open_ad_capping_time = ReadInt(remoteText, OpenAdCappingTimeKey, DefaultOpenCapping);
        S.open_ad_id = remoteText(OpenAdIdKey).Trim();
        S.native_ad_id = remoteText(NativeAdIdKey).Trim();
        S.mrec_ad_id = remoteText(MrecAdIdKey).Trim();
        S.open_ad_on_off = ReadBool(remoteText, OpenAdOnOffKey);
        S.banner_ad_on_off = ReadBool(remoteText, BannerAdOnOffKey);
        S.native_ad_on_off = ReadBool(remoteText, NativeAdOnOffKey);
        S.mrec_ad_on_off = ReadBool(remoteText, MrecAdOnOffKey);
        S.inter_ad_on_off = ReadBool(remoteText, InterAdOnOffKey);
        S.level_show_rate = ReadInt(remoteText, LevelShowRateKey, DefaultLevelShowRate);
        S.show_rate_off_country = ReadBool(remoteText, ShowRateOffCountryKey);
    }

    /// <summary>The number and switch keys with their current values, in table order.</summary>
    public static IEnumerable<(string Key, object Value)> Values()
    {
        yield return (InterAdCappingTimeKey, S.inter_ad_capping_time);
        yield return (OpenAdCappingTimeKey, S.open_ad_capping_time);
        yield return (OpenAdOnOffKey, S.open_ad_on_off);
        yield return (BannerAdOnOffKey, S.banner_ad_on_off);
        yield return (NativeAdOnOffKey, S.native_ad_on_off);
        yield return (MrecAdOnOffKey, S.mrec_ad_on_off);
        yield return (InterAdOnOffKey, S.inter_ad_on_off);
        yield return (LevelShowRateKey, S.level_show_rate);
        yield return (ShowRateOffCountryKey, S.show_rate_off_country);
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

    /// <summary>This class's state, kept in the game's context.</summary>
    private sealed class State
    {
        public string defaultOpenAdId = "";
        public string defaultNativeAdId = "";
        public string defaultMrecAdId = "";
        public int inter_ad_capping_time = DefaultInterCapping;
        public int open_ad_capping_time = DefaultOpenCapping;
        public string open_ad_id = "";
        public string native_ad_id = "";
        public string mrec_ad_id = "";
        public bool open_ad_on_off;
        public bool banner_ad_on_off = true;
        public bool native_ad_on_off = true;
        public bool mrec_ad_on_off = true;
        public bool inter_ad_on_off = true;
        public int level_show_rate = DefaultLevelShowRate;
        public bool show_rate_off_country;
    }
}
