/*
 * Registers this presenter as a lifecycle listener of its page when the inherited Initialize runs
 * and removes it on Dispose; both steps are sealed, so screens customise the hooks instead.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter listening to one page; see <see cref="StackPresenter{TScreen}"/>.</summary>
public abstract class PagePresenter<TPage> : StackPresenter<TPage>, IPagePresenter
    where TPage : Page
{
    protected PagePresenter(TPage view)
        : base(view)
    {
    }

    private protected sealed override void Listen(TPage view) => view.AddLifecycleEvent(this, ListenerPriorities.Presenter);

    private protected sealed override void StopListening(TPage view) => view.RemoveLifecycleEvent(this);
}
