using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// The lifecycle listeners of one screen, kept by ascending priority (equal priorities in the order they
/// were added). An event runs the screen's own operation first, then each listener, each awaited in
/// turn. A failing part is logged and the event goes on, so a broken hook cannot leave its container
/// in transition for good.
/// </summary>
internal sealed class LifecycleListeners<TListener>
    where TListener : class
{
    private readonly List<(TListener Listener, int Priority)> _entries = new();

    public void Add(TListener listener, int priority)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var index = _entries.FindLastIndex(e => e.Priority <= priority) + 1;
        _entries.Insert(index, (listener, priority));
    }

    public void Remove(TListener listener)
    {
        var index = _entries.FindIndex(e => ReferenceEquals(e.Listener, listener));
        if (index >= 0)
        {
            _entries.RemoveAt(index);
        }
    }

    public async Task RaiseAsync(NavigationScreen screen, string eventName, Func<Task> own, Func<TListener, Task> each)
    {
        await Guard(screen, eventName, own);
        foreach (var (listener, _) in _entries.ToArray())
        {
            await Guard(screen, eventName, () => each(listener));
        }
    }

    public void Raise(NavigationScreen screen, string eventName, Action own, Action<TListener> each)
    {
        Guard(screen, eventName, own);
        foreach (var (listener, _) in _entries.ToArray())
        {
            Guard(screen, eventName, () => each(listener));
        }
    }

    private static async Task Guard(NavigationScreen screen, string eventName, Func<Task> part)
    {
        try
        {
            await part();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{eventName} failed on {screen}");
        }
    }

    private static void Guard(NavigationScreen screen, string eventName, Action part)
    {
        try
        {
            part();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{eventName} failed on {screen}");
        }
    }
}
