namespace LastBasement.Engine.Navigation;

/// <summary>
/// The ten lifecycle events of a page or a modal, in the order a screen meets them. The Task events are
/// awaited before the transition goes on; the Did events are plain notifications.
/// Implement it through <see cref="IPageLifecycleEvent"/> or <see cref="IModalLifecycleEvent"/>; an
/// explicit implementation names this interface (<c>Task IStackLifecycleEvent.Initialize()</c>).
/// </summary>
public interface IStackLifecycleEvent
{
    /// <summary>Load: after the layout was instantiated and the on-load callback ran, before the first will-push-enter.</summary>
    Task Initialize();

    Task WillPushEnter();

    void DidPushEnter();

    Task WillPushExit();

    void DidPushExit();

    Task WillPopEnter();

    void DidPopEnter();

    Task WillPopExit();

    void DidPopExit();

    /// <summary>Before the screen's object is destroyed.</summary>
    Task Cleanup();
}
