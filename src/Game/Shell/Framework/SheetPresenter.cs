/*
 * Routes a sheet's lifecycle events to overridable hooks. The public Initialize of the base adds
 * this object as a listener, the sheet then calls the explicit interface methods, and each passes
 * the stored view to its hook. Dispose removes the listener again.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter listening to one sheet with priority 1, turning its six lifecycle events into hooks.</summary>
public abstract class SheetPresenter<TSheet> : Presenter<TSheet>, ISheetPresenter
    where TSheet : Sheet
{
    protected SheetPresenter(TSheet view)
        : base(view) => View = view;

    protected TSheet View { get; }

    /// <summary>
    /// Explicit because the base already has a public Initialize() returning void: that one starts
    /// listening, this one is the sheet's load event.
    /// </summary>
    Task ISheetLifecycleEvent.Initialize() => ViewDidLoad(View);

    Task ISheetLifecycleEvent.WillEnter() => ViewWillEnter(View);

    void ISheetLifecycleEvent.DidEnter() => ViewDidEnter(View);

    Task ISheetLifecycleEvent.WillExit() => ViewWillExit(View);

    void ISheetLifecycleEvent.DidExit() => ViewDidExit(View);

    Task ISheetLifecycleEvent.Cleanup() => ViewWillDestroy(View);

    /// <summary>
    /// An override that skips this base call leaves every hook silent.
    /// </summary>
    protected override void Initialize(TSheet view) => view.AddLifecycleEvent(this, ListenerPriorities.Presenter);

    protected override void Dispose(TSheet view) => view.RemoveLifecycleEvent(this);

    protected virtual Task ViewDidLoad(TSheet view) => Task.CompletedTask;

    protected virtual Task ViewWillEnter(TSheet view) => Task.CompletedTask;

    protected virtual void ViewDidEnter(TSheet view)
    {
    }

    protected virtual Task ViewWillExit(TSheet view) => Task.CompletedTask;

    protected virtual void ViewDidExit(TSheet view)
    {
    }

    protected virtual Task ViewWillDestroy(TSheet view) => Task.CompletedTask;
}
