/*
 * Carries callbacks from any thread to the thread that constructed this context. Post queues under
 * a lock, and Pump swaps the two queues and runs the batch. Send from another thread rides on Post
 * and blocks until a Pump has run its callback, so it depends on the pump being called.
 */
namespace LastBasement.Engine.Async;

/// <summary>
/// The main thread's synchronization context: continuations posted from any thread wait in a queue that
/// the loop pumps once per frame. Work posted while pumping runs in the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _incoming = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _incoming.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
        {
            _incoming.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Queueing here would deadlock: the main thread would wait for a pump that only it runs.
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception ex)
            {
                // Caught here so that the failure reaches the waiting caller, wrapped, instead of
                // Pump's log.
                failure = ex;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A call sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void Pump()
    {
        // The lock covers only the swap, so other threads can post while callbacks run. The queue
        // swapped in has been drained by the previous pump.
        lock (_gate)
        {
            if (_incoming.Count == 0)
            {
                return;
            }
            (_incoming, _running) = (_running, _incoming);
        }
        while (_running.TryDequeue(out var item))
        {
            // Catching per item lets the rest of the batch run after a failure.
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Logging.Log.Exception(ex, "Unhandled exception in a main-thread continuation");
            }
        }
    }
}
