namespace LastBasement.Engine.Services.Sdk;

/// <summary>
/// Delayed work of a stand-in, run only from its Tick so every callback stays on the main thread.
/// Work scheduled while a Tick runs waits for the next Tick, even with no delay.
/// </summary>
internal sealed class StandInTimers
{
    // Float deltas summed in steps rarely land exactly on the due time.
    private const double Tolerance = 1e-6;

    private readonly List<(double Due, long Order, Action Work)> _pending = new();
    private double _now;
    private long _order;

    public void Schedule(double delaySeconds, Action work) =>
        _pending.Add((_now + Math.Max(0, delaySeconds), _order++, work));

    public void Tick(double deltaSeconds)
    {
        _now += Math.Max(0, deltaSeconds);
        if (!AnyDue())
        {
            return;
        }
        var due = _pending.Where(IsDue).OrderBy(p => p.Due).ThenBy(p => p.Order).ToList();
        _pending.RemoveAll(IsDue);
        foreach (var item in due)
        {
            item.Work();
        }
    }

    // Checked without allocating: most frames have nothing due.
    private bool AnyDue()
    {
        foreach (var item in _pending)
        {
            if (IsDue(item))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsDue((double Due, long Order, Action Work) item) => item.Due <= _now + Tolerance;
}
