using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// A page of the game: the library's page plus its root view, the view state its presenter hands over in
/// the load event, and the one-time binding of the two. The page's own operations run before its
/// listeners, so a page that binds in its load event (<see cref="ViewInitializationTiming.Initialize"/>)
/// must be given its state before that event.
/// </summary>
public abstract class Page<TRootView, TViewState> : Page, ITypedScreen<TViewState>
    where TRootView : AppView<TViewState>
    where TViewState : AppViewState
{
    private readonly RootViewInitialization<TRootView, TViewState> _root = new();

    /// <summary>The root view of the layout; set by the layout.</summary>
    public TRootView root = null!;

    protected virtual ViewInitializationTiming RootInitializationTiming => ViewInitializationTiming.BeforeFirstEnter;

    public void Setup(TViewState state) => _root.State = state;

    public override async Task Initialize()
    {
        await base.Initialize();
        await _root.RunAt(ViewInitializationTiming.Initialize, RootInitializationTiming, root);
    }

    public override async Task WillPushEnter()
    {
        await base.WillPushEnter();
        await _root.RunAt(ViewInitializationTiming.BeforeFirstEnter, RootInitializationTiming, root);
    }
}
