using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Services.Sdk.Analytics;

/// <summary>
/// The analytics SDK on the desktop: each event goes to <see cref="Events"/> and as one JSON line to
/// "analytics.jsonl" in the data folder. The dependency check's task completes from the next
/// <see cref="Tick"/>, so its continuations run there, on the main thread.
/// </summary>
public sealed class AnalyticsStandIn
{
    public const string FileName = "analytics.jsonl";
    public const string UserPropertySignUpMethod = "sign_up_method";

    private readonly bool _dependenciesMissing;
    private readonly StandInTimers _timers = new();
    private readonly JsonLinesFile _file = new(FileName);
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Dictionary<string, string> _userProperties = new();

    public AnalyticsStandIn(bool dependenciesMissing) => _dependenciesMissing = dependenciesMissing;

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>The JSON lines written, the same as appended to the file.</summary>
    public IReadOnlyList<string> Lines => _file.Lines;

    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    /// <summary>On, as in the real SDK, until switched off; events sent while it is off are dropped.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = _dependenciesMissing ? AnalyticsDependencyStatus.UnavailableMissing : AnalyticsDependencyStatus.Available;
        var completion = new TaskCompletionSource<AnalyticsDependencyStatus>();
        _timers.Schedule(0, () => completion.SetResult(status));
        return completion.Task;
    }

    public void SetCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        Log.Info("Analytics stand-in: collection {0}", enabled ? "on" : "off");
    }

    public void SetUserProperty(string name, string value)
    {
        _userProperties[name] = value;
        Log.Info("Analytics stand-in: user property {0} = {1}", name, value);
    }

    public void LogEvent(string name) => Record(name, null);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Record(name, parameters);

    public void Tick(float unscaledDeltaSeconds) => _timers.Tick(unscaledDeltaSeconds);

    private void Record(string name, AnalyticsParameter[]? parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }
        var copy = parameters?.ToArray() ?? Array.Empty<AnalyticsParameter>();
        _events.Add(new AnalyticsEvent(name, copy));
        var line = _file.Append(writer =>
        {
            writer.WritePropertyName("event");
            writer.WriteValue(name);
            if (parameters is null)
            {
                return;
            }
            writer.WritePropertyName("params");
            writer.WriteStartObject();
            foreach (var parameter in copy)
            {
                writer.WritePropertyName(parameter.Key);
                if (parameter.DoubleValue is { } number)
                {
                    writer.WriteValue(number);
                }
                else
                {
                    writer.WriteValue(parameter.StringValue);
                }
            }
            writer.WriteEndObject();
        });
        Log.Info("Analytics stand-in: {0}", line);
    }
}
