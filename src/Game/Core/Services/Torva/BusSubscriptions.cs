namespace LastBasement.Game.Core.Services.Torva;

/// <summary>A listener's bus subscriptions, removed together with the same callbacks when it goes.</summary>
public sealed class BusSubscriptions
{
    private readonly List<(string Topic, CallBackObserver Callback)> _entries = [];

    public void Add(string topic, CallBackObserver callback)
    {
        Observer.Instance.AddObserver(topic, callback);
        _entries.Add((topic, callback));
    }

    /// <summary>A callback that ignores the payload.</summary>
    public void Add(string topic, Action callback) => Add(topic, _ => callback());

    /// <summary>A callback for payloads of one type; a notification carrying anything else is ignored.</summary>
    public void Add<T>(string topic, Action<T> callback) => Add(topic, data =>
    {
        if (data is T payload)
        {
            callback(payload);
        }
    });

    public void RemoveAll()
    {
        foreach (var (topic, callback) in _entries)
        {
            Observer.Instance.RemoveObserver(topic, callback);
        }
        _entries.Clear();
    }
}
