/*
 * Collects what must stop with its owner: a cancellation token source created on first read, and
 * disposables kept in the order added. End cancels the token first, then disposes the list;
 * afterwards Token reads as canceled and Add disposes at once.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine;

/// <summary>The destroy token and the disposables bound to one object or component, ended together.</summary>
internal sealed class Lifetime
{
    private CancellationTokenSource? _source;
    private List<IDisposable>? _disposables;
    private bool _ended;

    public CancellationToken Token
    {
        get
        {
            if (_ended)
            {
                return new CancellationToken(canceled: true);
            }
            _source ??= new CancellationTokenSource();
            return _source.Token;
        }
    }

    public void Add(IDisposable disposable)
    {
        if (_ended)
        {
            disposable.Dispose();
            return;
        }
        (_disposables ??= new List<IDisposable>()).Add(disposable);
    }

    public void End()
    {
        if (_ended)
        {
            return;
        }
        // Set before any callback runs, so a callback that calls End returns at once, and one that
        // calls Add cannot change the list during the loop below.
        _ended = true;
        try
        {
            _source?.Cancel();
        }
        catch (AggregateException ex)
        {
            Log.Exception(ex, "A destroy-token callback failed");
        }
        if (_disposables is null)
        {
            return;
        }
        foreach (var disposable in _disposables)
        {
            // Caught per item, so one failure does not keep the later ones from being disposed.
            try
            {
                disposable.Dispose();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Disposing a bound subscription failed");
            }
        }
        _disposables = null;
    }
}
