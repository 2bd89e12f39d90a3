/*
 * Sends named events and ad revenue to the attribution SDK. Most event methods turn their
 * arguments into key and text pairs and pass them to Send, which builds the dictionary the SDK
 * takes; events without values go through LogEventWithName. The class keeps no state of its own
 * and reads the SDK from SdkRuntime.Current on each call.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Core.Sdk.Analytics;

/// <summary>The attribution wrapper: named events with text values, and ad revenue.</summary>
public sealed class HandleAttribution : Singleton<HandleAttribution>
{
    public void LogEventLevelAchieved(int af_level, int af_score)
    {
        LogLevelAchieved(af_level, af_score);
        Send("af_level_achieved", ("af_level", Text(af_level)), ("af_score", Text(af_score)));
    }

    public void LogUnitSpawned(int unitId) => Send("unit_spawned", ("unit_Id", Text(unitId)));

    public void LogEventRetry(int level) => Send("retry_tap", ("level", Text(level)));

    public void LogEventNextStage(int level) => Send("next_stage_tap", ("level", Text(level)));

    public void MusicOffIngame(bool isIngame) => LogEventWithName(isIngame ? "ingame_music_off" : "main_scene_music_off");

    public void LogEventTutorial(string af_success, string af_tutorial_id, string gameType)
    {
        var values = new Dictionary<string, string> { ["af_success"] = af_success, ["af_tutorial_id"] = af_tutorial_id };
        // The game type is optional: when it is null or empty its key is left out, not sent with
        // an empty value.
        if (!string.IsNullOrEmpty(gameType))
        {
            values["game_type"] = gameType;
        }
        SdkRuntime.Current.Attribution.SendEvent("af_tutorial_completion", values);
    }

    /// <summary>
    /// The overload with a game type reports under its own event name, "af_level_achieved_mini", so
    /// these levels stay apart from those of the two-argument overload.
    /// </summary>
    public void LogEventLevelAchieved(string af_game_type, int af_level, int af_score)
    {
        LogLevelAchieved(af_level, af_score);
        Send("af_level_achieved_mini", ("af_level", Text(af_level)), ("af_score", Text(af_score)), ("af_game_type", af_game_type));
    }

    public void LogEventAchievementUnlock(string content_id, int af_level) =>
        Log.Info("Attribution EVENT achievement unlocked: {0} at level {1}", content_id, af_level);

    public void LogEventWithName(string eventName)
    {
        Log.Info("Attribution EVENT " + eventName);
        // An event without values gets an empty dictionary, not null.
        SdkRuntime.Current.Attribution.SendEvent(eventName, new Dictionary<string, string>());
    }

    /// <summary>
    /// Reads both halves of the pair at once; the key must not be null, since Send uses it as a
    /// dictionary key.
    /// </summary>
    public void LogEventWithParam(string eventName, AttributionParams param) => Send(eventName, (param.Key, param.Value));

    /// <summary>The ad revenue of one impression; the mediation type is always the mediation platform's.</summary>
    public void LogAdRevenue(string monetizationNetwork, double eventRevenue, string revenueCurrency, Dictionary<string, string> dic) =>
        SdkRuntime.Current.Attribution.LogAdRevenue(monetizationNetwork, AdMediationStandIn.PlatformName, eventRevenue, revenueCurrency, dic);

    private static void LogLevelAchieved(int level, int score) =>
        Log.Info("Attribution EVENT LogEventLevelAchieved: af_level:" + Text(level) + " / af_score:" + Text(score));

    /// <summary>
    /// ToDictionary throws on a repeated key, so the keys within one call must differ.
    /// </summary>
    private static void Send(string eventName, params (string Key, string Value)[] values) =>
        SdkRuntime.Current.Attribution.SendEvent(eventName, values.ToDictionary(v => v.Key, v => v.Value));

    /// <summary>
    /// Formats without regard to the device's language, so 12 is sent as "12" and a negative number
    /// keeps the plain minus sign.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
