/*
 * Gives presenters with a root view and view state the same modal registration as the untyped
 * version, repeated because the two have different base classes. The new() constraint requires a
 * view state that can be created without arguments.
 */
namespace LastBasement.Game.Shell.Framework;

/// <summary>The typed modal presenter; see <see cref="StackPresenter{TScreen, TRootView, TRootViewState}"/>.</summary>
public abstract class ModalPresenter<TModal, TRootView, TRootViewState> : StackPresenter<TModal, TRootView, TRootViewState>, IModalPresenter
    where TModal : Modal<TRootView, TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    protected ModalPresenter(TModal view)
        : base(view)
    {
    }

    private protected sealed override void Listen(TModal view) => view.AddLifecycleEvent(this, ListenerPriorities.Presenter);

    private protected sealed override void StopListening(TModal view) => view.RemoveLifecycleEvent(this);
}
