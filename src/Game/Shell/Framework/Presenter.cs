namespace LastBasement.Game.Shell.Framework;

/// <summary>Holds the screen and enforces initialise-once and dispose-once.</summary>
public abstract class Presenter<TView> : IPresenter
{
    private readonly TView _view;

    protected Presenter(TView view) => _view = view;

    public bool IsDisposed { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            throw new InvalidOperationException(GetType().Name + " is already initialized.");
        }
        if (IsDisposed)
        {
            throw new ObjectDisposedException("Presenter");
        }
        Initialize(_view);
        IsInitialized = true;
    }

    /// <summary>
    /// Disposes an initialised presenter once; before Initialize it does nothing. The presenter counts as
    /// disposed even when a part of its disposal failed, so nothing tries again.
    /// </summary>
    public virtual void Dispose()
    {
        if (!IsInitialized || IsDisposed)
        {
            return;
        }
        try
        {
            Dispose(_view);
        }
        finally
        {
            IsDisposed = true;
            GC.SuppressFinalize(this);
        }
    }

    protected abstract void Initialize(TView view);

    protected abstract void Dispose(TView view);
}
