/*
 * Gives each sheet hook a second overload that also receives the root view state. An event reaches
 * the plain hook, which is sealed here except for ViewWillDestroy, and that calls the typed
 * overload for screens to override. The load event creates the state, so it has to come before the
 * other events; Dispose releases it.
 */
namespace LastBasement.Game.Shell.Framework;

/// <summary>The typed sheet presenter: the six sheet hooks with the root view state, as the page and modal twins do.</summary>
public abstract class SheetPresenter<TSheet, TRootView, TRootViewState> : SheetPresenter<TSheet>, IDisposableCollectionHolder
    where TSheet : Sheet<TRootView, TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    /// <summary>
    /// Its State is null until ViewDidLoad has run, and the later hooks pass it on unchecked.
    /// </summary>
    private readonly ViewStateOwner<TRootViewState> _owner = new();

    protected SheetPresenter(TSheet view)
        : base(view)
    {
    }

    /// <summary>
    /// Entries added here live until the presenter is disposed, not until the sheet exits.
    /// </summary>
    ICollection<IDisposable> IDisposableCollectionHolder.GetDisposableCollection() => _owner.Disposables;

    protected sealed override void Initialize(TSheet view) => base.Initialize(view);

    protected sealed override void Dispose(TSheet view)
    {
        // The listener goes first, so that later events do not reach hooks whose state is already
        // disposed.
        base.Dispose(view);
        _owner.Disposables.DisposeAll();
    }

    protected sealed override async Task ViewDidLoad(TSheet view)
    {
        await base.ViewDidLoad(view);
        // CreateFor hands the new state to the sheet before the typed hook runs, so the hook works
        // on the same instance the root view is bound to.
        await ViewDidLoad(view, _owner.CreateFor(view));
    }

    protected sealed override async Task ViewWillEnter(TSheet view)
    {
        await base.ViewWillEnter(view);
        await ViewWillEnter(view, _owner.State);
    }

    protected sealed override void ViewDidEnter(TSheet view)
    {
        base.ViewDidEnter(view);
        ViewDidEnter(view, _owner.State);
    }

    protected sealed override async Task ViewWillExit(TSheet view)
    {
        await base.ViewWillExit(view);
        await ViewWillExit(view, _owner.State);
    }

    protected sealed override void ViewDidExit(TSheet view)
    {
        base.ViewDidExit(view);
        ViewDidExit(view, _owner.State);
    }

    /// <summary>
    /// Not sealed, unlike the other plain hooks: an override that omits the base call also skips
    /// the typed ViewWillDestroy.
    /// </summary>
    protected override async Task ViewWillDestroy(TSheet view)
    {
        await base.ViewWillDestroy(view);
        await ViewWillDestroy(view, _owner.State);
    }

    protected virtual Task ViewDidLoad(TSheet view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual Task ViewWillEnter(TSheet view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidEnter(TSheet view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillExit(TSheet view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidExit(TSheet view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillDestroy(TSheet view, TRootViewState viewState) => Task.CompletedTask;
}
