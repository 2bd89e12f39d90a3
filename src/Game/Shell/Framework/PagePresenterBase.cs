using LastBasement.Game.Shell.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>The base of every page presenter of the game: the typed page presenter plus the navigation service.</summary>
public abstract class PagePresenterBase<TPage, TRootView, TRootViewState> : PagePresenter<TPage, TRootView, TRootViewState>
    where TPage : Page<TRootView, TRootViewState>
    where TRootView : AppView<TRootViewState>
    where TRootViewState : AppViewState, new()
{
    protected PagePresenterBase(TPage view, ITransitionService transitionService)
        : base(view) => TransitionService = transitionService;

    protected ITransitionService TransitionService { get; }
}
