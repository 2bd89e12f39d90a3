namespace LastBasement.Game.Core.Services;

/// <summary>
/// The services the core reaches but does not own. Each is registered by its owner: the localisation by the
/// application, analytics by the SDK wrappers, the audio volumes by the audio manager, and the round rewards
/// by the battle's resource manager while it exists. An absent service is simply not called.
/// </summary>
public static class CoreHooks
{
    public static ILocalization Localization { get; set; } = new KeyLocalization();

    public static ICoreAnalytics? Analytics { get; set; }

    public static IAudioVolumes? AudioVolumes { get; set; }

    public static IRoundRewardSource? RoundRewards { get; set; }
}
