using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>The base of every modal presenter of the game: the typed modal presenter plus the navigation service.</summary>
public abstract class ModalPresenterBase<TModal, TRootView, TRootViewState> : ModalPresenter<TModal, TRootView, TRootViewState>
    where TModal : Modal<TRootView, TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    protected ModalPresenterBase(TModal view, ITransitionService transitionService)
        : base(view) => TransitionService = transitionService;

    protected ITransitionService TransitionService { get; }
}
