/*
 * Connection events call the Add methods, which append under a lock, and the test reads through
 * properties that return copies, so a snapshot never changes while it is being examined. Packets
 * and connection lines have their own lists, and both also feed one timeline that keeps their
 * relative order.
 */
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Tests.Support;

/// <summary>Collects what a connection raises, from its receive thread, for the test thread to read.</summary>
internal sealed class Inbox
{
    private readonly List<RUDPPacket> _packets = [];
    private readonly List<string> _connections = [];
    private readonly List<int> _threads = [];
    private readonly List<string> _timeline = [];

    public void Add(RUDPPacket packet)
    {
        // One lock covers both lists, so HandlerThreads[i] is the thread that delivered
        // Packets[i].
        lock (_packets)
        {
            _packets.Add(packet);
            _threads.Add(Environment.CurrentManagedThreadId);
        }
        // Taken after the first lock is released, so a packet can show in Packets just before its
        // timeline line exists.
        lock (_timeline) _timeline.Add($"message {packet.Id}");
    }

    public void AddConnection(string what)
    {
        lock (_connections) _connections.Add(what);
        lock (_timeline) _timeline.Add(what);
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

    /// <summary>Connections and messages in the order they were raised.</summary>
    public string[] Timeline
    {
        get { lock (_timeline) return [.. _timeline]; }
    }

    public byte[][] Messages => [.. Packets.Select(p => p.Data ?? [])];

    public void WaitFor(int count, TimeSpan? timeout = null) => Wait.Until(() => Packets.Length >= count, $"{count} messages", timeout);
}
