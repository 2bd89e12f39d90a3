using System.Net;
using System.Text;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

public partial class RUDPConnection
{
    /// <summary>An acknowledgement of this many packets sent after a waiting one resends it without waiting for its timer.</summary>
    private const int HoleThreshold = 3;

    /// <summary>Sends the text's ASCII bytes ('?' for anything else) to the server as one message.</summary>
    public SendResult Send(string data) =>
        Send(RemoteEndPoint ?? throw new InvalidOperationException("Only a connected client has a server to send to."),
            RUDPPacketType.DAT, RUDPPacketFlags.NUL, Encoding.ASCII.GetBytes(data));

    /// <summary>
    /// Sends one message; data of at least one part size (MTU × 0.8) goes out in parts. Packets beyond the send
    /// window wait in the send queue. Safe from any thread.
    /// </summary>
    /// <param name="intData">Not used.</param>
    /// <returns><see cref="SendResult.Accepted"/>, or why the message was refused.</returns>
    /// <exception cref="ArgumentException">The data is longer than <see cref="MaxMessageSize"/>.</exception>
    public SendResult Send(IPEndPoint destination, RUDPPacketType type = RUDPPacketType.DAT, RUDPPacketFlags flags = RUDPPacketFlags.NUL,
        byte[]? data = null, int[]? intData = null)
    {
        if (data is not null && data.Length > MaxMessageSize)
            throw new ArgumentException($"A message holds at most {MaxMessageSize} bytes, got {data.Length}.", nameof(data));
        if (!_isAlive) return SendResult.Broken;
        // A server talks only to clients that opened a session; a client's one record is made by Connect.
        RUDPConnectionData? record = IsClient ? InitSequence(destination) : _sequences.TryGet(destination, out var known) ? known : null;
        if (record is null) return SendResult.Broken;
        var partSize = PartSize;
        var split = data is not null && data.Length >= partSize;
        var parts = split ? (data!.Length + partSize - 1) / partSize : 1;
        // Ids and sequence numbers are taken under the Pending lock: the receive thread sends handshake
        // replies while the application may send to the same peer.
        lock (record.Pending)
        {
            if (record.Broken) return SendResult.Broken;
            if (record.SendQueue.Count > 0 && record.SendQueue.Count + parts > MaxSendQueue) return SendResult.QueueFull;
            var id = record.PacketId;
            if (split)
            {
                for (var offset = 0; offset < data!.Length; offset += partSize)
                    record.SendQueue.Enqueue(NewPacket(destination, id, parts, type, flags, data[offset..Math.Min(offset + partSize, data.Length)]));
            }
            else
            {
                record.SendQueue.Enqueue(NewPacket(destination, id, 0, type, flags, data));
            }
            Interlocked.Add(ref _sendQueueLength, parts);
            record.PacketId = id >= PacketIdLimit ? 0 : id + 1;
            Pump(record, Now);
        }
        return SendResult.Accepted;
    }

    private static RUDPPacket NewPacket(IPEndPoint destination, int id, int qty, RUDPPacketType type, RUDPPacketFlags flags, byte[]? data) =>
        new() { Dst = destination, Id = id, Qty = qty, Type = type, Flags = flags, Data = data };

    /// <summary>Moves queued packets into the window while it has room. Caller holds the Pending lock.</summary>
    private void Pump(RUDPConnectionData record, long now)
    {
        while (record.SendQueue.Count > 0 && record.InFlight < SendWindow)
        {
            Interlocked.Decrement(ref _sendQueueLength);
            SendPacket(record, record.SendQueue.Dequeue(), now);
        }
    }

    /// <summary>Transmits a new packet, after resending whatever is overdue for the same peer. Caller holds the Pending lock.</summary>
    private void SendPacket(RUDPConnectionData record, RUDPPacket packet, long now)
    {
        packet.Seq = record.Local;
        record.Local = SerialNumber.Add(record.Local, 1);
        packet.Sent = Clock.GetLocalNow().DateTime;
        RetransmitOverdue(record, now);
        Debug("SEND -> {0}: {1}", packet.Dst, packet);
        var entry = new PendingPacket(packet, packet.ToByteArray(_packetHeader));
        if (record.Pending.Count == 0) record.ProgressAt = now;
        record.Pending.Add(entry);
        Transmit(record, entry, now, RetransmissionTimeout(record));
    }

    private long RetransmissionTimeout(RUDPConnectionData record) =>
        record.RoundTrip.Timeout(Ticks(RetransmitTimeout), Ticks(MinRetransmitTimeout), Ticks(MaxRetransmitTimeout));

    private void Transmit(RUDPConnectionData record, PendingPacket entry, long now, long timeout)
    {
        record.Transmissions++;
        entry.Transmitted(now, record.Transmissions, timeout);
        if (entry.DueAt < record.NextDue) record.NextDue = entry.DueAt;
        Send(entry.Packet.Dst!, entry.Datagram);
    }

    /// <summary>Sends a pending packet again; it keeps its Seq and Sent time. Caller holds the Pending lock.</summary>
    private void RetransmitPacket(RUDPConnectionData record, PendingPacket entry, long now, long timeout)
    {
        entry.Packet.Retransmit = true;
        Debug("RETRANSMIT -> {0}: {1}", entry.Packet.Dst, entry.Packet);
        Transmit(record, entry, now, timeout);
    }

    /// <summary>
    /// Resends every due packet of the peer, oldest first, each with a doubled wait. The timer runs from the later
    /// of a packet's sending and the peer's last acknowledgement: while acknowledgements flow, packets queued
    /// behind a long window are not lost, and the holes among them are resent as later packets are acknowledged.
    /// Nothing is resent by timer to a client that has not answered the handshake reply: it gets one reply per
    /// datagram it sends.
    /// </summary>
    private void RetransmitOverdue(RUDPConnectionData record, long now)
    {
        lock (record.Pending)
        {
            if (now < record.NextDue || (IsServer && !record.Established)) return;
            var quietUntil = record.LastAckAt + RetransmissionTimeout(record);
            if (now < quietUntil)
            {
                record.NextDue = quietUntil;
                return;
            }
            List<PendingPacket>? due = null;
            var next = long.MaxValue;
            foreach (var entry in record.Pending.InOrder)
            {
                if (entry.IsDue(now)) (due ??= []).Add(entry);
                else next = Math.Min(next, entry.DueAt);
            }
            record.NextDue = next;
            if (due is null) return;
            record.RoundTrip.BackOff();
            var ceiling = Ticks(MaxRetransmitTimeout);
            foreach (var entry in due) RetransmitPacket(record, entry, now, entry.BackedOff(ceiling));
        }
    }

    /// <summary>An acknowledgement arrived: measures the round trip, resends holes it reveals and refills the window.</summary>
    private void Acknowledged(RUDPConnectionData record, int seq, long now)
    {
        lock (record.Pending)
        {
            // A client's SYN waits for the server's reply, not for its acknowledgement: a lost reply is asked for again.
            if (IsClient && record.Pending.Find(seq) is { Packet.Type: RUDPPacketType.SYN }) return;
            if (!record.Pending.Remove(seq, out var entry, out var wasOldest)) return;
            if (IsServer && entry.Packet.Type == RUDPPacketType.SYN) record.Established = true;
            // Only a packet sent once gives an unambiguous round trip.
            if (!entry.Packet.Retransmit) record.RoundTrip.Sample(now - entry.SentAt);
            record.LastAckAt = now;
            if (wasOldest) record.ProgressAt = now;
            ResendHoles(record, entry, now);
            Pump(record, now);
        }
    }

    /// <summary>
    /// Packets sent before an acknowledged one and still waiting were most likely lost. A SYN is left to its timer:
    /// an early copy overtaken by the handshake's end would look like a restarted client. Caller holds the Pending lock.
    /// </summary>
    private void ResendHoles(RUDPConnectionData record, PendingPacket acknowledged, long now)
    {
        List<PendingPacket>? holes = null;
        foreach (var hole in record.Pending.Before(acknowledged.Seq))
            if (hole.Packet.Type != RUDPPacketType.SYN && hole.Transmission < acknowledged.Transmission && ++hole.LaterAcks == HoleThreshold)
                (holes ??= []).Add(hole);
        if (holes is null) return;
        var timeout = RetransmissionTimeout(record);
        foreach (var hole in holes) RetransmitPacket(record, hole, now, timeout);
    }

    /// <summary>The timer half of sending, run by the receive pass: resends what is due and refills the window.</summary>
    private void RetransmitOnTimer(RUDPConnectionData record, long now)
    {
        RetransmitOverdue(record, now);
        lock (record.Pending) Pump(record, now);
    }

    /// <summary>Whether the oldest unacknowledged packet has waited the give-up time without being acknowledged.</summary>
    private bool SendStuck(RUDPConnectionData record, long now)
    {
        lock (record.Pending) return record.Pending.Count > 0 && now - record.ProgressAt >= Ticks(GiveUpTimeout);
    }

    /// <summary>Tells the peer its session is over: a data packet flagged RST at the next sequence number, sent once.</summary>
    private void SendReset(RUDPConnectionData record)
    {
        var reset = new RUDPPacket { Dst = record.EndPoint, Seq = record.Local, Id = record.PacketId, Type = RUDPPacketType.DAT, Flags = RUDPPacketFlags.RST };
        Debug("RESET -> {0}: {1}", reset.Dst, reset);
        Send(record.EndPoint, reset.ToByteArray(_packetHeader));
    }

    private void SendAck(IPEndPoint destination, int sequence)
    {
        Send(destination, new RUDPInternalPacket.ACKPacket { header = _internalHeader, sequence = sequence }.Serialize());
        Debug("ACK SEND -> {0}: {1}", destination, sequence);
    }
}
