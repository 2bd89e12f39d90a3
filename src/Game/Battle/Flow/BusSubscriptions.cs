using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>A listener's bus subscriptions, removed together with the same callbacks when it goes.</summary>
public sealed class BusSubscriptions
{
    private readonly List<(string Topic, CallBackObserver Callback)> _entries = [];

    public void Add(string topic, CallBackObserver callback)
    {
        Observer.Instance.AddObserver(topic, callback);
        _entries.Add((topic, callback));
    }

    public void RemoveAll()
    {
        foreach (var (topic, callback) in _entries)
        {
            Observer.Instance.RemoveObserver(topic, callback);
        }
        _entries.Clear();
    }
}
