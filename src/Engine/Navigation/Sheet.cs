namespace LastBasement.Engine.Navigation;

/// <summary>
/// The root component of a sheet layout, registered in a <see cref="SheetContainer"/> and shown one at a
/// time. Listeners receive every event after the sheet's own operation, by ascending priority.
/// </summary>
public abstract class Sheet : NavigationScreen
{
    private readonly LifecycleListeners<ISheetLifecycleEvent> _listeners = new();

    /// <summary>The load event, once, at registration.</summary>
    public virtual Task Initialize() => Task.CompletedTask;

    /// <summary>Every time the sheet is shown.</summary>
    public virtual Task WillEnter() => Task.CompletedTask;

    public virtual void DidEnter()
    {
    }

    public virtual Task WillExit() => Task.CompletedTask;

    public virtual void DidExit()
    {
    }

    public virtual Task Cleanup() => Task.CompletedTask;

    public void AddLifecycleEvent(ISheetLifecycleEvent listener, int priority = 0) => _listeners.Add(listener, priority);

    public void RemoveLifecycleEvent(ISheetLifecycleEvent listener) => _listeners.Remove(listener);

    internal Task SendLoad() => _listeners.RaiseAsync(this, nameof(Initialize), Initialize, static l => l.Initialize());

    internal Task SendWillEnter() => _listeners.RaiseAsync(this, nameof(WillEnter), WillEnter, static l => l.WillEnter());

    internal void SendDidEnter() => _listeners.Raise(this, nameof(DidEnter), DidEnter, static l => l.DidEnter());

    internal Task SendWillExit() => _listeners.RaiseAsync(this, nameof(WillExit), WillExit, static l => l.WillExit());

    internal void SendDidExit() => _listeners.Raise(this, nameof(DidExit), DidExit, static l => l.DidExit());

    internal Task SendCleanup() => _listeners.RaiseAsync(this, nameof(Cleanup), Cleanup, static l => l.Cleanup());
}
