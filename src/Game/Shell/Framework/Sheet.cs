using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// A sheet of the game (a tab's content): the library's sheet plus its root view and view state. A sheet
/// gets a will-enter at every showing; its root view is bound at the first one only.
/// </summary>
public abstract class Sheet<TRootView, TViewState> : Sheet, ITypedScreen<TViewState>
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

    public override async Task WillEnter()
    {
        await base.WillEnter();
        await _root.RunAt(ViewInitializationTiming.BeforeFirstEnter, RootInitializationTiming, root);
    }
}
