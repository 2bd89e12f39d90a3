namespace LastBasement.Transport.Tests.Support;

/// <summary>Work on a thread of its own, for the blocking side of a transfer while the test drives the other.</summary>
internal sealed class Background<T>
{
    private readonly Thread _thread;
    private T _result = default!;
    private Exception? _error;

    public Background(Func<T> work)
    {
        _thread = new Thread(() =>
        {
            try
            {
                _result = work();
            }
            catch (Exception ex)
            {
                _error = ex;
            }
        })
        { IsBackground = true, Name = "Test background" };
        _thread.Start();
    }

    public bool TryJoin(TimeSpan timeout) => _thread.Join(timeout);

    public T Join(TimeSpan timeout)
    {
        Assert.True(_thread.Join(timeout), "Background work did not finish in time");
        if (_error is not null) throw new InvalidOperationException("Background work failed", _error);
        return _result;
    }
}
