/*
 * Answers key lookups from activated file values first, then registered defaults, then an empty
 * Static value. FetchAsync only parks the file's values in _fetched, and ActivateAsync moves them
 * to _active, so GetValue shows new values only after both have run. Each method does its work
 * during the call, but its task completes from Tick, so awaiting code stays suspended unless
 * something keeps ticking.
 */
using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Engine.Services.Sdk.RemoteConfig;

/// <summary>
/// Remote configuration on the desktop: registered defaults, and a "fetch" that reads the optional
/// "remote-config.json" object of the data folder (no file: a service with nothing set). Every task
/// completes from the next <see cref="Tick"/>, so continuations run there, on the main thread.
/// </summary>
public sealed class RemoteConfigStandIn
{
    public const string FileName = "remote-config.json";

    private readonly StandInTimers _timers = new();
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    /// <summary>
    /// Set only between a successful fetch and the next activation; an empty dictionary still
    /// counts as something to activate.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    /// <summary>
    /// Moves only when the file step succeeds, so answers served from the cache do not extend the
    /// cache period.
    /// </summary>
    private DateTime? _lastSuccessfulFetch;

    public bool LastFetchSucceeded { get; private set; }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        // Defaults merge: a repeated key takes the new value, and keys from earlier calls stay.
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = AsText(value);
        }
        return Complete(true);
    }

    /// <summary>Reads the file unless a fetch succeeded less than <paramref name="cacheExpiration"/> ago.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = WallClock.Now;
        // With a one-hour expiration and a fetch at 12:00:00, a call at 12:59:59 skips the file
        // and one at 13:00:00 reads it.
        if (_lastSuccessfulFetch is { } last && now - last < cacheExpiration)
        {
            LastFetchSucceeded = true;
            return Complete(true);
        }
        var values = ReadFile();
        // A failed read leaves _fetched and the fetch time alone, so earlier values can still be
        // activated.
        LastFetchSucceeded = values is not null;
        if (values is not null)
        {
            _fetched = values;
            _lastSuccessfulFetch = now;
        }
        // The task completes normally even after a failed read; callers learn of the failure from
        // LastFetchSucceeded.
        return Complete(true);
    }

    /// <summary>Makes the last fetched values active; false when there was nothing new to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        var activated = _fetched is not null;
        if (_fetched is not null)
        {
            // Replaces the whole set, so a key that has gone from the file falls back to its
            // default.
            _active = _fetched;
            _fetched = null;
        }
        return Complete(activated);
    }

    public ConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var remote) ? new ConfigValue(remote, ConfigValueSource.Remote)
        : _defaults.TryGetValue(key, out var fallback) ? new ConfigValue(fallback, ConfigValueSource.Default)
        : new ConfigValue("", ConfigValueSource.Static);

    public void Tick(float unscaledDeltaSeconds) => _timers.Tick(unscaledDeltaSeconds);

    private Task<bool> Complete(bool result)
    {
        // Created without RunContinuationsAsynchronously, so awaiting code can resume inside
        // SetResult, during Tick.
        var completion = new TaskCompletionSource<bool>();
        _timers.Schedule(0, () => completion.SetResult(result));
        return completion.Task;
    }

    private static Dictionary<string, string>? ReadFile()
    {
        var path = AppPaths.DataFile(FileName);
        if (!File.Exists(path))
        {
            // An absent file is a successful fetch of nothing; activating it clears earlier remote
            // values.
            return new Dictionary<string, string>();
        }
        try
        {
            var values = new Dictionary<string, string>();
            foreach (var property in StrictJson.ParseObject(File.ReadAllText(path)).Properties())
            {
                if (property.Value.Type == JTokenType.Null)
                {
                    Log.Warning("{0}: \"{1}\" has no value", FileName, property.Name);
                    continue;
                }
                // Strings keep their bare text, without quotes; other values become compact JSON,
                // so [1, 2] is held as "[1,2]".
                values[property.Name] = property.Value.Type == JTokenType.String
                    ? property.Value.Value<string>()!
                    : property.Value.ToString(Formatting.None);
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Remote config fetch failed: {0}: {1}", FileName, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Invariant formatting keeps 1.5 as "1.5" in every locale. Booleans have their own arm because
    /// ToString would give "True", while a JSON true from the file is held as "true".
    /// </summary>
    private static string AsText(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
