namespace LastBasement.Transport.Tests.Support;

/// <summary>A Send or Receive running on its own thread over a <see cref="SteppedWire"/>, and when it returned on the wire's clock.</summary>
internal sealed class WireSide
{
    private readonly object _gate;
    private Exception? _error;
    private int _result;

    public WireSide(object gate, Func<int> work, Func<TimeSpan> now)
    {
        _gate = gate;
        Thread = new Thread(() =>
        {
            try
            {
                _result = work();
            }
            catch (Exception ex)
            {
                _error = ex;
            }
            lock (_gate)
            {
                // The clock stands still while a side runs, so this is the moment it returned.
                FinishedAt = now();
                Done = true;
                Monitor.PulseAll(_gate);
            }
        })
        { IsBackground = true, Name = "Wire side" };
    }

    public Thread Thread { get; }

    public bool Done { get; private set; }

    public TimeSpan FinishedAt { get; private set; }

    public int Result
    {
        get
        {
            lock (_gate)
            {
                Assert.True(Done, "the side has not returned");
                if (_error is not null) throw new InvalidOperationException("The side failed", _error);
                return _result;
            }
        }
    }
}
