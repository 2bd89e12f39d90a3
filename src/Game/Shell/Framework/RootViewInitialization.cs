using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// A typed screen's root view state and the one-time binding of its root view to it, at the event that
/// the screen's timing names. A failed binding leaves the flag clear; the view's own flag keeps it from
/// being bound twice.
/// </summary>
internal sealed class RootViewInitialization<TRootView, TViewState>
    where TRootView : AppView<TViewState>
    where TViewState : AppViewState
{
    private bool _isInitialized;

    public TViewState State { get; set; } = null!;

    public async Task RunAt(ViewInitializationTiming moment, ViewInitializationTiming timing, TRootView root)
    {
        if (moment != timing || _isInitialized)
        {
            return;
        }
        await root.InitializeAsync(State);
        _isInitialized = true;
    }
}
