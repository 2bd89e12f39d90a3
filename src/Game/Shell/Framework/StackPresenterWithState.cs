using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// The typed layer of page and modal presenters: on load it creates the root view state, hands it to the
/// screen and runs the typed ViewDidLoad; every other hook runs its plain twin, then its typed twin with the
/// state. Screens override the typed hooks; only the plain ViewWillDestroy stays open to replace the
/// cleanup chain. Disposal removes the listener, then disposes the root state and every AddTo entry in order.
/// </summary>
public abstract class StackPresenter<TScreen, TRootView, TRootViewState> : StackPresenter<TScreen>, IDisposableCollectionHolder
    where TScreen : StackScreen, ITypedScreen<TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    private readonly ViewStateOwner<TRootViewState> _owner = new();

    private protected StackPresenter(TScreen view)
        : base(view)
    {
    }

    ICollection<IDisposable> IDisposableCollectionHolder.GetDisposableCollection() => _owner.Disposables;

    protected sealed override void Initialize(TScreen view) => base.Initialize(view);

    protected sealed override void Dispose(TScreen view)
    {
        base.Dispose(view);
        _owner.Disposables.DisposeAll();
    }

    protected sealed override async Task ViewDidLoad(TScreen view)
    {
        await base.ViewDidLoad(view);
        await ViewDidLoad(view, _owner.CreateFor(view));
    }

    protected sealed override async Task ViewWillPushEnter(TScreen view)
    {
        await base.ViewWillPushEnter(view);
        await ViewWillPushEnter(view, _owner.State);
    }

    protected sealed override void ViewDidPushEnter(TScreen view)
    {
        base.ViewDidPushEnter(view);
        ViewDidPushEnter(view, _owner.State);
    }

    protected sealed override async Task ViewWillPushExit(TScreen view)
    {
        await base.ViewWillPushExit(view);
        await ViewWillPushExit(view, _owner.State);
    }

    protected sealed override void ViewDidPushExit(TScreen view)
    {
        base.ViewDidPushExit(view);
        ViewDidPushExit(view, _owner.State);
    }

    protected sealed override async Task ViewWillPopEnter(TScreen view)
    {
        await base.ViewWillPopEnter(view);
        await ViewWillPopEnter(view, _owner.State);
    }

    protected sealed override void ViewDidPopEnter(TScreen view)
    {
        base.ViewDidPopEnter(view);
        ViewDidPopEnter(view, _owner.State);
    }

    protected sealed override async Task ViewWillPopExit(TScreen view)
    {
        await base.ViewWillPopExit(view);
        await ViewWillPopExit(view, _owner.State);
    }

    protected sealed override void ViewDidPopExit(TScreen view)
    {
        base.ViewDidPopExit(view);
        ViewDidPopExit(view, _owner.State);
    }

    protected override async Task ViewWillDestroy(TScreen view)
    {
        await base.ViewWillDestroy(view);
        await ViewWillDestroy(view, _owner.State);
    }

    protected virtual Task ViewDidLoad(TScreen view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual Task ViewWillPushEnter(TScreen view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidPushEnter(TScreen view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillPushExit(TScreen view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidPushExit(TScreen view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillPopEnter(TScreen view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidPopEnter(TScreen view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillPopExit(TScreen view, TRootViewState viewState) => Task.CompletedTask;

    protected virtual void ViewDidPopExit(TScreen view, TRootViewState viewState)
    {
    }

    protected virtual Task ViewWillDestroy(TScreen view, TRootViewState viewState) => Task.CompletedTask;
}
