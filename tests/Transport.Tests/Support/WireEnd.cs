using LastBasement.Transport.Group;

namespace LastBasement.Transport.Tests.Support;

/// <summary>One side's port on a <see cref="SteppedWire"/>: its inbox, its signal, and waits on the wire's clock.</summary>
internal sealed class WireEnd(SteppedWire wire) : IGroupPort
{
    private readonly Queue<byte[]> _inbox = new();
    private bool _signalled;

    public TimeProvider Clock => wire.Clock;

    /// <summary>Whether datagrams wait to be taken; read under the wire's lock.</summary>
    public bool HasMail => _inbox.Count > 0;

    public void Send(byte[] buffer, int length) => wire.Carry(this, buffer[..length]);

    public byte[]? Receive(TimeSpan within, CancellationToken stop)
    {
        lock (wire.Gate)
        {
            wire.WaitFor(() => HasMail || stop.IsCancellationRequested, within);
            return _inbox.TryDequeue(out var datagram) ? datagram : null;
        }
    }

    public void Signal()
    {
        lock (wire.Gate)
        {
            _signalled = true;
            Monitor.PulseAll(wire.Gate);
        }
    }

    public void ResetSignal()
    {
        lock (wire.Gate) _signalled = false;
    }

    public bool WaitSignal(TimeSpan within)
    {
        lock (wire.Gate)
        {
            wire.WaitFor(() => _signalled, within);
            var taken = _signalled;
            _signalled = false;
            return taken;
        }
    }

    /// <summary>Puts a datagram in the inbox; the caller holds the wire's lock.</summary>
    public void Deliver(byte[] datagram)
    {
        _inbox.Enqueue(datagram);
        Monitor.PulseAll(wire.Gate);
    }
}
