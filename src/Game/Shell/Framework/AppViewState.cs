namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// What a screen or widget shows, as reactive properties, and what the player does on it, as click
/// streams. Disposed once, by its presenter or its parent state; a second Dispose is a bug and throws.
/// </summary>
public abstract class AppViewState : IDisposable
{
    private bool _isDisposed;

    protected AppViewState()
    {
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(nameof(AppViewState));
        }
        DisposeInternal();
        _isDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees the state's own subjects, properties and owned child states.</summary>
    protected abstract void DisposeInternal();
}
