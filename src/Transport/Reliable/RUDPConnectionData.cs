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
    private long _lastHeard;

    internal RUDPConnectionData(IPEndPoint endPoint, int local, int remote, long now)
    {
        EndPoint = endPoint;
        Local = local;
        _remote = remote;
        _lastHeard = now;
        CreatedAt = now;
        ProgressAt = now;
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

    /// <summary>When the receive queue last began to wait, or delivery last moved on; under its lock.</summary>
    internal long StalledSince { get; set; }

    /// <summary>Sent and not yet acknowledged, in sending order; guarded by locking the list itself.</summary>
    internal PendingList Pending { get; } = new();

    /// <summary>Packets of accepted messages waiting for room in the window; under the Pending lock.</summary>
    internal Queue<RUDPPacket> SendQueue { get; } = new();

    /// <summary>Round trips measured to this peer; under the Pending lock.</summary>
    internal RoundTripEstimator RoundTrip { get; } = new();

    /// <summary>Counts transmissions, so an acknowledgement can tell which pending packets went out before it.</summary>
    internal long Transmissions { get; set; }

    /// <summary>When the oldest pending packet was last acknowledged or sending began; under the Pending lock.</summary>
    internal long ProgressAt { get; set; }

    /// <summary>When a pending packet was last acknowledged; under the Pending lock.</summary>
    internal long LastAckAt { get; set; }

    /// <summary>Earliest moment a pending packet can be due; lets the timer skip a scan. Under the Pending lock.</summary>
    internal long NextDue { get; set; } = long.MaxValue;

    internal long CreatedAt { get; }

    /// <summary>On a server: the peer has acknowledged the handshake reply, so a fresh SYN means a restarted client.</summary>
    internal volatile bool Established;

    /// <summary>The session was given up or closed; sends to it are refused.</summary>
    internal volatile bool Broken;

    internal long LastHeard => Volatile.Read(ref _lastHeard);

    internal void Touch(long now) => Volatile.Write(ref _lastHeard, now);

    internal int PendingCount
    {
        get { lock (Pending) return Pending.Count; }
    }

    /// <summary>Packets sent and not yet acknowledged, counted from the oldest of them.</summary>
    internal int InFlight
    {
        get { lock (Pending) return Pending.Oldest is { } oldest ? SerialNumber.Distance(Local, oldest.Seq) : 0; }
    }

    internal int ReceivedCount
    {
        get { lock (ReceivedPackets) return ReceivedPackets.Count; }
    }

    public override string ToString() => $"[{EndPoint}] Local: {Local} | Remote: {Remote}";
}
