using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Tests.Support;

/// <summary>Collects what a connection raises, from its receive thread, for the test thread to read.</summary>
internal sealed class Inbox
{
    private readonly List<RUDPPacket> _packets = [];
    private readonly List<string> _connections = [];
    private readonly List<int> _threads = [];

    public void Add(RUDPPacket packet)
    {
        lock (_packets)
        {
            _packets.Add(packet);
            _threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    public void AddConnection(string what)
    {
        lock (_connections) _connections.Add(what);
    }

    public RUDPPacket[] Packets
    {
        get { lock (_packets) return [.. _packets]; }
    }

    public int[] HandlerThreads
    {
        get { lock (_packets) return [.. _threads]; }
    }

    public string[] Connections
    {
        get { lock (_connections) return [.. _connections]; }
    }

    public byte[][] Messages => [.. Packets.Select(p => p.Data ?? [])];

    public void WaitFor(int count, TimeSpan? timeout = null) => Wait.Until(() => Packets.Length >= count, $"{count} messages", timeout);
}
