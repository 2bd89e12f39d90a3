namespace LastBasement.Engine.Navigation;

/// <summary>
/// A screen of a stack container (a page or a modal). Override the lifecycle operations for the screen's
/// own work; listeners added with AddLifecycleEvent receive every event after it, by ascending priority.
/// </summary>
public abstract class StackScreen : NavigationScreen
{
    private protected LifecycleListeners<IStackLifecycleEvent> Listeners { get; } = new();

    /// <summary>False for a page pushed without stacking: it leaves the history when the next page comes.</summary>
    public bool IsStacked { get; internal set; } = true;

    /// <summary>The backdrop the container put behind this screen, if any.</summary>
    internal SceneObject? Backdrop { get; set; }

    /// <summary>The load event.</summary>
    public virtual Task Initialize() => Task.CompletedTask;

    public virtual Task WillPushEnter() => Task.CompletedTask;

    public virtual void DidPushEnter()
    {
    }

    public virtual Task WillPushExit() => Task.CompletedTask;

    public virtual void DidPushExit()
    {
    }

    public virtual Task WillPopEnter() => Task.CompletedTask;

    public virtual void DidPopEnter()
    {
    }

    public virtual Task WillPopExit() => Task.CompletedTask;

    public virtual void DidPopExit()
    {
    }

    /// <summary>The last event, before the screen's object is destroyed.</summary>
    public virtual Task Cleanup() => Task.CompletedTask;

    internal Task SendLoad() => Listeners.RaiseAsync(this, nameof(Initialize), Initialize, static l => l.Initialize());

    internal Task SendWillPushEnter() => Listeners.RaiseAsync(this, nameof(WillPushEnter), WillPushEnter, static l => l.WillPushEnter());

    internal void SendDidPushEnter() => Listeners.Raise(this, nameof(DidPushEnter), DidPushEnter, static l => l.DidPushEnter());

    internal Task SendWillPushExit() => Listeners.RaiseAsync(this, nameof(WillPushExit), WillPushExit, static l => l.WillPushExit());

    internal void SendDidPushExit() => Listeners.Raise(this, nameof(DidPushExit), DidPushExit, static l => l.DidPushExit());

    internal Task SendWillPopEnter() => Listeners.RaiseAsync(this, nameof(WillPopEnter), WillPopEnter, static l => l.WillPopEnter());

    internal void SendDidPopEnter() => Listeners.Raise(this, nameof(DidPopEnter), DidPopEnter, static l => l.DidPopEnter());

    internal Task SendWillPopExit() => Listeners.RaiseAsync(this, nameof(WillPopExit), WillPopExit, static l => l.WillPopExit());

    internal void SendDidPopExit() => Listeners.Raise(this, nameof(DidPopExit), DidPopExit, static l => l.DidPopExit());

    internal Task SendCleanup() => Listeners.RaiseAsync(this, nameof(Cleanup), Cleanup, static l => l.Cleanup());
}
