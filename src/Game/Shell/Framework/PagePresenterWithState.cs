/*
 * Ties the presenter layer that owns a root view state to a page, by filling in how the inherited
 * Initialize and Dispose attach and detach the listener.
 */
namespace LastBasement.Game.Shell.Framework;

/// <summary>The typed page presenter; see <see cref="StackPresenter{TScreen, TRootView, TRootViewState}"/>.</summary>
public abstract class PagePresenter<TPage, TRootView, TRootViewState> : StackPresenter<TPage, TRootView, TRootViewState>, IPagePresenter
    where TPage : Page<TRootView, TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    protected PagePresenter(TPage view)
        : base(view)
    {
    }

    private protected sealed override void Listen(TPage view) => view.AddLifecycleEvent(this, ListenerPriorities.Presenter);

    /// <summary>
    /// Runs before the base disposes the root state, so removal must not depend on that state.
    /// </summary>
    private protected sealed override void StopListening(TPage view) => view.RemoveLifecycleEvent(this);
}
