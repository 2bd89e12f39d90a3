using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>
/// A collection page's presenter: its root view and the state made on load, the states of the card list it builds
/// (retired on each rebuild, disposed with the page), and the top bar's return and home.
/// </summary>
public abstract class CollectionPagePresenter<TPage, TRootView, TState> : PagePresenterBase<TPage, TRootView, TState>
    where TPage : Page<TRootView, TState>
    where TRootView : AppView<TState>
    where TState : AppViewState, new()
{
    protected CollectionPagePresenter(TPage view, ITransitionService transitionService)
        : base(view, transitionService) => Cards.AddTo(this);

    protected TRootView Root => View.root;

    protected TState State { get; private set; } = null!;

    protected ListGeneration Cards { get; } = new();

    protected sealed override Task ViewDidLoad(TPage view, TState viewState)
    {
        State = viewState;
        return Load(viewState);
    }

    /// <summary>Fills the new state before the root view first binds to it.</summary>
    protected abstract Task Load(TState viewState);

    /// <summary>Return goes back one screen, home to the home page.</summary>
    protected void WireTopBar(Observable<Unit> returnClicked, Observable<Unit> homeClicked)
    {
        returnClicked.Subscribe(_ => TransitionService.PopCommandExecuted(null, Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
        homeClicked.Subscribe(_ => TransitionService.PopToHomePage(Enums.PageContainer.Main, Enums.ModalContainer.Main)).AddTo(this);
    }
}
