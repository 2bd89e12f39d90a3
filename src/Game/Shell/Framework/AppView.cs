using LastBasement.Engine;
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// A scene component that binds the widgets of its layout to one view state, once. Subscriptions it
/// makes are bound to its scene object; it never disposes the state.
/// </summary>
public abstract class AppView<TState> : Behaviour
    where TState : AppViewState
{
    private bool _isInitialized;

    protected AppView()
    {
    }

    /// <summary>
    /// Binds the view the first time only. The flag is set before the binding runs, so a second call
    /// while the first is awaiting completes at once, and a view whose binding failed is never bound again.
    /// </summary>
    public async Task InitializeAsync(TState state)
    {
        if (_isInitialized)
        {
            return;
        }
        _isInitialized = true;
        try
        {
            await Initialize(state);
        }
        catch (Exception ex)
        {
            // Later calls complete at once, so this is the only moment the half-bound view is reported.
            Log.Exception(ex, $"{GetType().Name} failed to initialise and stays as far as it got");
            throw;
        }
    }

    /// <summary>Binds the view again, whatever was bound before.</summary>
    public Task ForceInitializeAsync(TState state) => Initialize(state);

    protected abstract Task Initialize(TState state);
}
