/*
 * Register queues items in _added under the lock; Run moves them to _items and calls MoveNext on
 * each with the clock's frame number. Run uses _items outside the lock, so it must stay on one
 * thread. An item registered while the items are running first runs in the next Run.
 */
using R3;

namespace LastBasement.Engine.Reactive;

/// <summary>R3's frame provider driven by the engine loop: its work items run once per frame on the main thread.</summary>
public sealed class GameFrameProvider : FrameProvider
{
    private readonly GameClock _clock;
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private readonly object _gate = new();

    public GameFrameProvider(GameClock clock) => _clock = clock;

    public int Count => _items.Count;

    public override long GetFrameCount() => _clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (_gate)
        {
            _added.Add(callback);
        }
    }

    internal void Run()
    {
        lock (_gate)
        {
            if (_added.Count > 0)
            {
                _items.AddRange(_added);
                _added.Clear();
            }
        }
        if (_items.Count == 0)
        {
            return;
        }
        var frame = GetFrameCount();
        var removed = false;
        for (var i = 0; i < _items.Count; i++)
        {
            bool keep;
            try
            {
                keep = _items[i].MoveNext(frame);
            }
            catch (Exception ex)
            {
                // An item that throws is reported to R3's handler and dropped, and the loop goes
                // on to the next.
                ObservableSystem.GetUnhandledExceptionHandler().Invoke(ex);
                keep = false;
            }
            if (!keep)
            {
                // Nulling keeps the later indices in place during the loop; RemoveAll then
                // compacts once, in order.
                _items[i] = null!;
                removed = true;
            }
        }
        if (removed)
        {
            _items.RemoveAll(static item => item is null);
        }
    }
}
