namespace LastBasement.Game.Core.Services.Torva;

/// <summary>
/// The event bus: callbacks subscribe to fixed string topics and are called synchronously by <see cref="Notify(string, object?)"/>.
/// Each topic keeps its callbacks as an immutable array that a change replaces, so a delivery walks the array
/// it started with: a listener added or removed by a callback neither aborts the delivery nor joins it.
/// </summary>
public sealed class Observer : Singleton<Observer>
{
    private readonly Dictionary<string, CallBackObserver[]> dictObserver = new(StringComparer.Ordinal);

    /// <summary>The topic's callbacks in the order they were added, creating an empty entry for a new topic.</summary>
    internal IReadOnlyList<CallBackObserver> CreateListObserverForTopic(string topic) => Callbacks(topic);

    private CallBackObserver[] Callbacks(string topic)
    {
        if (!dictObserver.TryGetValue(topic, out var callbacks))
        {
            callbacks = Array.Empty<CallBackObserver>();
            dictObserver[topic] = callbacks;
        }
        return callbacks;
    }

    internal bool HasTopic(string topic) => dictObserver.ContainsKey(topic);

    public void AddObserver(string topic, CallBackObserver callback)
    {
        var callbacks = CreateListObserverForTopic(topic);
        if (!callbacks.Contains(callback))
        {
            dictObserver[topic] = callbacks.Append(callback).ToArray();
        }
    }

    public void RemoveObserver(string topic, CallBackObserver callback)
    {
        var callbacks = CreateListObserverForTopic(topic);
        if (callbacks.Contains(callback))
        {
            dictObserver[topic] = callbacks.Where(c => !c.Equals(callback)).ToArray();
        }
    }

    public void RemoveAllObserver(string topic) => dictObserver.Remove(topic);

    public void Notify(string topic, object? data)
    {
        // The array itself: walking it as a read-only list would box an enumerator on every delivery.
        foreach (var callback in Callbacks(topic))
        {
            callback(data);
        }
    }

    public void Notify(string topic) => Notify(topic, null);
}
