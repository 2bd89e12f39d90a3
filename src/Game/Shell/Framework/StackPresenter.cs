/*
 * Carries the listening and event routing common to screens that are pushed and popped. The public
 * Initialize and Dispose of the base end in Listen and StopListening, which subclasses supply for
 * their kind of screen. Between the two, the screen calls the explicit interface methods, and each
 * forwards the stored view to one virtual hook.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// What page and modal presenters share: they listen to their screen with priority 1 and turn each of
/// the ten lifecycle events into a hook. Every hook does nothing by default.
/// </summary>
public abstract class StackPresenter<TScreen> : Presenter<TScreen>, IStackLifecycleEvent
    where TScreen : StackScreen
{
    /// <summary>
    /// Only classes in this assembly can derive directly, as with the abstract Listen and
    /// StopListening below.
    /// </summary>
    private protected StackPresenter(TScreen view)
        : base(view) => View = view;

    protected TScreen View { get; }

    /// <summary>
    /// The screen's load event, kept explicit to stay apart from the public void Initialize() that
    /// attaches the listener.
    /// </summary>
    Task IStackLifecycleEvent.Initialize() => ViewDidLoad(View);

    Task IStackLifecycleEvent.WillPushEnter() => ViewWillPushEnter(View);

    /// <summary>
    /// The Did events return void, so the screen has no task to await; the Will events hand the
    /// hook's task back to it.
    /// </summary>
    void IStackLifecycleEvent.DidPushEnter() => ViewDidPushEnter(View);

    Task IStackLifecycleEvent.WillPushExit() => ViewWillPushExit(View);

    void IStackLifecycleEvent.DidPushExit() => ViewDidPushExit(View);

    Task IStackLifecycleEvent.WillPopEnter() => ViewWillPopEnter(View);

    void IStackLifecycleEvent.DidPopEnter() => ViewDidPopEnter(View);

    Task IStackLifecycleEvent.WillPopExit() => ViewWillPopExit(View);

    void IStackLifecycleEvent.DidPopExit() => ViewDidPopExit(View);

    Task IStackLifecycleEvent.Cleanup() => ViewWillDestroy(View);

    /// <summary>
    /// If Listen throws, the base does not mark the presenter initialised, so Initialize may be
    /// called again and Dispose does nothing.
    /// </summary>
    protected override void Initialize(TScreen view) => Listen(view);

    protected override void Dispose(TScreen view) => StopListening(view);

    private protected abstract void Listen(TScreen view);

    private protected abstract void StopListening(TScreen view);

    protected virtual Task ViewDidLoad(TScreen view) => Task.CompletedTask;

    protected virtual Task ViewWillPushEnter(TScreen view) => Task.CompletedTask;

    protected virtual void ViewDidPushEnter(TScreen view)
    {
    }

    protected virtual Task ViewWillPushExit(TScreen view) => Task.CompletedTask;

    protected virtual void ViewDidPushExit(TScreen view)
    {
    }

    protected virtual Task ViewWillPopEnter(TScreen view) => Task.CompletedTask;

    protected virtual void ViewDidPopEnter(TScreen view)
    {
    }

    protected virtual Task ViewWillPopExit(TScreen view) => Task.CompletedTask;

    protected virtual void ViewDidPopExit(TScreen view)
    {
    }

    /// <summary>The cleanup event: the screen is about to be destroyed.</summary>
    protected virtual Task ViewWillDestroy(TScreen view) => Task.CompletedTask;
}
