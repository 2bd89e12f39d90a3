/*
 * Sends game events to the analytics SDK and brings the remote configuration in at launch. Start
 * schedules Initialize, which checks the SDK's dependencies, turns collection on, registers the
 * remote defaults, fetches, and on success copies the values into RemoteConfigData. Most event
 * methods build AnalyticsParam values and go through Send, while events without parameters go
 * through LogEventWithString. Enabling the component registers it in CoreHooks.Analytics, and
 * disabling it takes that registration back.
 */
using System.Globalization;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Preferences;
using LastBasement.Engine.Services.Sdk.Analytics;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Core.Sdk.Analytics;

/// <summary>
/// The analytics and remote-configuration wrapper: sets the SDK up once per launch, copies the remote values into
/// <see cref="RemoteConfigData"/>, and sends one event per game happening. While enabled it is the core's analytics.
/// </summary>
public sealed class HandleAnalytics : Singleton<HandleAnalytics>, ICoreAnalytics
{
    public const float InitializeDelaySeconds = 0.5f;

    /// <summary>
    /// Holds this pessimistic value until InitializeAsync has the result of the real check.
    /// </summary>
    public AnalyticsDependencyStatus dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;

    /// <summary>
    /// Becomes true at the end of InitializeAsync, even when the fetch failed, so it doesn't prove
    /// that remote values were applied. It stays false when the dependencies are unavailable.
    /// </summary>
    public bool InitDone { get; private set; }

    private static AnalyticsStandIn Sdk => SdkRuntime.Current.Analytics;

    /// <summary>
    /// The integers take AnalyticsParam's object overload and travel as text: level 3 in mode 1 is
    /// sent as level "3" and mode "1".
    /// </summary>
    public void LogEventStart(int level, int levelMode) =>
        Send("level_start", new AnalyticsParam("level", level), new AnalyticsParam("mode", levelMode));

    public void LogEventComplete(int level, int timeplayed, int levelMode) =>
        Send("level_complete", new AnalyticsParam("level", level), new AnalyticsParam("timeplayed", timeplayed), new AnalyticsParam("mode", levelMode));

    public void LogEventFail(int level, int failcount, int levelMode) =>
        Send("level_fail", new AnalyticsParam("level", level), new AnalyticsParam("failcount", failcount), new AnalyticsParam("mode", levelMode));

    public void LogWinStreak(int wincount) => Send("longest_win_streak", new AnalyticsParam("wincount", wincount));

    public void LogTutorialComplete(int step) => Send("tutorial_complete", new AnalyticsParam("step", step));

    public void LogBuyUnit(int unitId)
    {
        Log.Info("buy_unit_on_shop");
        LogEventWithString("buy_unit_on_shop");
        Send("buy_unit_on_shop", new AnalyticsParam("unit_id", unitId));
    }

    public void LogSupportWatched(int step)
    {
        Log.Info("daily_support_watch");
        LogEventWithString("daily_support_watch");
        Send("daily_support_watch", new AnalyticsParam("step", step));
    }

    /// <summary>Gold (item 0) and experience (item 3) purchases, each reported once per installation.</summary>
    public void LogBuyResources(int itemId)
    {
        // The event name doubles as the preference key of the "already reported" flag, so renaming
        // an event would make existing installations report it again. Item 0 checks
        // "buy_gold_on_shop": the first purchase finds 0, sends and stores 1, and later ones
        // return early. Other item ids give null and send nothing.
        var eventName = itemId switch
        {
            0 => "buy_gold_on_shop",
            3 => "buy_exp_on_shop",
            _ => null,
        };
        if (eventName is null || Prefs.GetInt(eventName) != 0)
        {
            return;
        }
        Log.Info(eventName);
        LogEventWithString(eventName);
        Prefs.SetInt(eventName, 1);
    }

    public void MusicOffIngame(bool isIngame)
    {
        var eventName = isIngame ? "ingame_music_off" : "main_scene_music_off";
        Log.Info("HandleAnalytics: " + eventName);
        LogEventWithString(eventName);
    }

    public void LogEventRetry(int level, int levelMode)
    {
        Log.Info("HandleAnalytics: retry_tap + " + Text(level));
        Send("retry_tap", new AnalyticsParam("level", level), new AnalyticsParam("mode", levelMode));
    }

    public void LogEventNextStage(int level, int levelMode)
    {
        Log.Info("HandleAnalytics: next_stage_tap + " + Text(level));
        Send("next_stage_tap", new AnalyticsParam("level", level), new AnalyticsParam("mode", levelMode));
    }

    public void LogUnitSpawned(int unitId)
    {
        Log.Info("HandleAnalytics: unit_spawned + " + Text(unitId));
        Send("unit_spawned", new AnalyticsParam("unit_id", unitId));
    }

    public void LogEventWithString(string eventName) => Sdk.LogEvent(eventName);

    /// <summary>
    /// Converts the pairs to the SDK's type in their given order; unlike the dictionary overload,
    /// it sends the event even with no parameters and skips no entry.
    /// </summary>
    public void LogEventWithParameter(string eventName, AnalyticsParam[] parameters) =>
        Sdk.LogEvent(eventName, parameters.Select(p => new AnalyticsParameter(p.Key, p.Value)).ToArray());

    /// <summary>One text parameter per entry, skipping an entry with neither key nor value; an empty table sends nothing.</summary>
    public void LogEventWithParameter(string eventName, Dictionary<string, string> parameters)
    {
        if (parameters.Count == 0)
        {
            return;
        }
        var sent = new List<AnalyticsParameter>();
        foreach (var (key, value) in parameters)
        {
            // An entry is dropped only when both halves are empty, so a key with an empty value is
            // still sent.
            if (string.IsNullOrEmpty(key) && string.IsNullOrEmpty(value))
            {
                continue;
            }
            Log.Error("LogEvent " + eventName + "- Key = " + key + " -  Value =" + value);
            sent.Add(new AnalyticsParameter(key, value));
        }
        // Reached even if the loop skipped every entry; the event then goes out without
        // parameters.
        Sdk.LogEvent(eventName, sent.ToArray());
    }

    /// <summary>
    /// Wraps the pair in a one-entry table, so the dictionary overload's skipping rule applies here
    /// too. The key must not be null, because a dictionary rejects a null key.
    /// </summary>
    public void LogEventWithParams(string eventName, string paramKey, string paramValue) =>
        LogEventWithParameter(eventName, new Dictionary<string, string> { [paramKey] = paramValue });

    /// <summary>The revenue of one impression: "value" is the one number sent as a number.</summary>
    public void LogAdImpression(string platform, string source, string unitName, string format, double value, string currency) =>
        Sdk.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", platform),
            new AnalyticsParameter("ad_source", source),
            new AnalyticsParameter("ad_unit_name", unitName),
            new AnalyticsParameter("ad_format", format),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", currency));

    /// <summary>
    /// Analytics gets the event in any case; attribution is passed over while it has no instance.
    /// </summary>
    public void LogEventToBoth(string eventName)
    {
        LogEventWithString(eventName);
        HandleAttribution.Instance?.LogEventWithName(eventName);
    }

    protected override void OnEnable() => CoreHooks.Analytics = this;

    protected override void OnDisable()
    {
        // Clears the hook only if it still points here, so that disabling this component can't
        // remove another one that has registered since.
        if (ReferenceEquals(CoreHooks.Analytics, this))
        {
            CoreHooks.Analytics = null;
        }
    }

    protected override void Start() => Invoke(nameof(Initialize), InitializeDelaySeconds);

    /// <summary>
    /// Starts the asynchronous work without waiting for it; callers that need the outcome have to
    /// look at InitDone or dependencyStatus.
    /// </summary>
    private void Initialize() => InitializeAsync().FireAndForget();

    private async Task InitializeAsync()
    {
        dependencyStatus = await Sdk.CheckAndFixDependenciesAsync();
        Log.Info("Analytics dependency status: {0}", dependencyStatus);
        // Without the dependencies nothing further is called on the SDK, and RemoteConfigData
        // keeps the values it already has.
        if (dependencyStatus != AnalyticsDependencyStatus.Available)
        {
            Log.Error("Could not resolve all analytics dependencies: " + dependencyStatus);
            return;
        }
        Sdk.SetCollectionEnabled(true);
        Sdk.SetUserProperty(AnalyticsStandIn.UserPropertySignUpMethod, "default");
        var remote = SdkRuntime.Current.RemoteConfig;
        // The defaults are registered before the fetch, and they carry the unit ids that
        // RemoteConfigData.Initialize stored, so that method has to run before this point.
        await remote.SetDefaultsAsync(RemoteConfigData.RegisteredDefaults());
        await remote.FetchAsync(TimeSpan.Zero);
        // After a failed fetch the copy is skipped, which leaves the initial switches in force.
        // They differ from the registered defaults: the banner, for example, starts as on but is
        // registered as off.
        if (remote.LastFetchSucceeded)
        {
            // Activation comes before Apply because Apply copies from the activated values.
            await remote.ActivateAsync();
            RemoteConfigData.Apply(key => remote.GetValue(key).StringValue);
            LogRemoteValues();
        }
        InitDone = true;
    }

    private static void LogRemoteValues()
    {
        foreach (var (key, value) in RemoteConfigData.Values())
        {
            Log.Info(key == RemoteConfigData.BannerAdOnOffKey ? " {0} {1}" : "FBDT {0} {1}", key, value);
        }
        // RemoteConfigData.Values() yields only numbers and switches, so the three unit ids are
        // logged separately.
        Log.Info("FBDT open_ad_id " + RemoteConfigData.OPEN_AD_ID);
        Log.Info("FBDT native_ad_id " + RemoteConfigData.NATIVE_AD_ID);
        Log.Info("FBDT mrec_ad_id " + RemoteConfigData.MREC_AD_ID);
    }

    /// <summary>
    /// The array argument selects the AnalyticsParam[] overload, not the dictionary one.
    /// </summary>
    private void Send(string eventName, params AnalyticsParam[] parameters) => LogEventWithParameter(eventName, parameters);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
