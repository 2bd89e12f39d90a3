/*
 * Supplies the modal-specific half of the stack presenter: how to start and stop hearing a modal's
 * lifecycle events. Both hooks are sealed, so derived presenters cannot change the registration or
 * its priority.
 */
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A presenter listening to one modal; see <see cref="StackPresenter{TScreen}"/>.</summary>
public abstract class ModalPresenter<TModal> : StackPresenter<TModal>, IModalPresenter
    where TModal : Modal
{
    protected ModalPresenter(TModal view)
        : base(view)
    {
    }

    private protected sealed override void Listen(TModal view) => view.AddLifecycleEvent(this, ListenerPriorities.Presenter);

    private protected sealed override void StopListening(TModal view) => view.RemoveLifecycleEvent(this);
}
