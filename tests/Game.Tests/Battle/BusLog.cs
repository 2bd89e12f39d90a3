/*
 * Subscribes to a fixed set of battle topics and keeps one text entry per notification, in order
 * of arrival, for tests to search and compare. Create it before the action of interest and dispose
 * it to stop listening; the entries stay readable afterwards.
 */
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle;

/// <summary>Records the battle topics sent on the bus while it lives.</summary>
internal sealed class BusLog : IDisposable
{
    public static readonly string[] Topics =
    [
        ObserverKey.OnStartLevel, ObserverKey.UpdateEnergy, ObserverKey.UpdateInsanity, ObserverKey.AnUnitSpawned, ObserverKey.AnUnitDie,
        ObserverKey.OnStartWave, ObserverKey.OnTimeAlmostUp, ObserverKey.OnWin, ObserverKey.OnLose, ObserverKey.OnPause,
        ObserverKey.OnContinue, ObserverKey.OnQuitLevel, ObserverKey.OnRestartLevel,
    ];

    /// <summary>
    /// Each pass of the loop creates its own delegate, so the instances are kept to hand the same
    /// ones back when unsubscribing.
    /// </summary>
    private readonly List<(string, CallBackObserver)> _subscriptions = [];

    public BusLog()
    {
        foreach (var topic in Topics)
        {
            // Only an integer payload is written, as "topic 5"; any other payload, or null, leaves
            // the bare topic.
            CallBackObserver callback = data => Entries.Add(data is int value ? $"{topic} {value}" : topic);
            Observer.Instance.AddObserver(topic, callback);
            _subscriptions.Add((topic, callback));
        }
    }

    public List<string> Entries { get; } = [];

    /// <summary>
    /// Counts entries with and without a payload; the space stops a longer topic with the same
    /// beginning from being counted.
    /// </summary>
    public int Count(string topic) => Entries.Count(e => e == topic || e.StartsWith(topic + " ", StringComparison.Ordinal));

    public void Dispose()
    {
        foreach (var (topic, callback) in _subscriptions)
        {
            Observer.Instance.RemoveObserver(topic, callback);
        }
    }
}
