using System.Diagnostics;
using System.Net;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>
/// What a connection keeps per peer. <see cref="Local"/> and <see cref="PacketId"/> change only under the
/// <see cref="Pending"/> lock; <see cref="Remote"/> only on the receive thread.
/// </summary>
public class RUDPConnectionData
{
    private volatile int _remote;
    private long _lastHeard = Stopwatch.GetTimestamp();

    internal RUDPConnectionData(IPEndPoint endPoint, int local, int remote)
    {
        EndPoint = endPoint;
        Local = local;
        _remote = remote;
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>Sequence number of the next new packet to this peer.</summary>
    public int Local { get; internal set; }

    /// <summary>Sequence number expected next from this peer.</summary>
    public int? Remote => _remote;

    /// <summary>Message id of the next message to this peer.</summary>
    public int PacketId { get; internal set; }

    internal int RemoteSeq
    {
        get => _remote;
        set => _remote = value;
    }

    /// <summary>Received and not yet delivered, by sequence number; guarded by locking the dictionary itself.</summary>
    internal Dictionary<int, RUDPPacket> ReceivedPackets { get; } = [];

    /// <summary>Payload bytes held in <see cref="ReceivedPackets"/>; changed under its lock.</summary>
    internal int QueuedBytes { get; set; }

    /// <summary>Sent and not yet acknowledged, by sequence number; guarded by locking the dictionary itself.</summary>
    internal Dictionary<int, PendingPacket> Pending { get; } = [];

    /// <summary>Earliest moment a pending packet can be due; lets the timer skip a scan. Under the Pending lock.</summary>
    internal long NextDue { get; set; } = long.MaxValue;

    /// <summary>On a server: the peer has acknowledged the handshake reply, so a fresh SYN means a restarted client.</summary>
    internal volatile bool Established;

    internal long LastHeard => Volatile.Read(ref _lastHeard);

    internal void Touch() => Volatile.Write(ref _lastHeard, Stopwatch.GetTimestamp());

    internal int PendingCount
    {
        get { lock (Pending) return Pending.Count; }
    }

    internal int ReceivedCount
    {
        get { lock (ReceivedPackets) return ReceivedPackets.Count; }
    }

    public override string ToString() => $"[{EndPoint}] Local: {Local} | Remote: {Remote}";
}
