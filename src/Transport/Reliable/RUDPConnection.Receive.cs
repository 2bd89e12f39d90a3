using System.Net;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

public partial class RUDPConnection
{
    /// <summary>Handles one datagram on a socket completion thread: acknowledges and queues data, applies acknowledgements.</summary>
    protected override void PacketReceive(IPEndPoint ep, byte[] data, int length)
    {
        base.PacketReceive(ep, data, length);
        if (length > 4 && HasTag(data, _packetHeader)) ReceiveData(ep, data, length);
        else if (length > 4 && HasTag(data, _internalHeader)) ReceiveAck(ep, data, length);
        else DebugTrace("[{0}] RAW RECV: [{1}]", GetType().Name, LogText.Escape(data.AsSpan(0, length)));
    }

    private static bool HasTag(byte[] data, byte[] tag) => data.AsSpan(0, tag.Length).SequenceEqual(tag);

    private void ReceiveData(IPEndPoint ep, byte[] data, int length)
    {
        if (!RUDPPacket.TryDeserialize(_packetHeader.Length, data, length, out var packet))
        {
            SocketError(new InvalidDataException($"A {length}-byte data datagram is too short."));
            return;
        }
        var src = IsServer ? ep : RemoteEndPoint;
        if (src is null) return;
        if (packet.Qty < 0 || packet.Qty > MaxParts)
        {
            DebugTrace("DROP <- {0}: {1}", src, packet);
            return;
        }
        var record = Admit(src, packet);
        if (record is null)
        {
            DebugTrace("DROP <- {0}: {1}", src, packet);
            return;
        }
        record.Touch();
        packet.Src = src;
        packet.Received = DateTime.Now;

        // Acknowledge only what is queued or already delivered, so the sender never forgets a packet we dropped.
        var distance = SerialNumber.Distance(packet.Seq, record.RemoteSeq);
        var accepted = distance < 0 ? distance >= -ReceiveWindow : distance < ReceiveWindow && Queue(record, packet, distance);
        if (!accepted)
        {
            DebugTrace("DROP <- {0}: {1}", src, packet);
            return;
        }
        if (IsClient && packet is { Type: RUDPPacketType.SYN, Flags: RUDPPacketFlags.ACK }) ForgetHandshake(record);
        SendAck(src, packet.Seq);
    }

    /// <summary>
    /// The server's reply proves our SYN arrived. Once we acknowledge the reply, a late resend of the SYN would
    /// look like a restarted client to the server, so it stops being pending before the acknowledgement goes out.
    /// </summary>
    private static void ForgetHandshake(RUDPConnectionData record)
    {
        lock (record.Pending)
            foreach (var seq in record.Pending.Where(p => p.Value.Packet.Type == RUDPPacketType.SYN).Select(p => p.Key).ToList())
                record.Pending.Remove(seq);
    }

    /// <summary>
    /// The record a data packet belongs to. A server makes records only for a client's opening SYN, and takes
    /// such a SYN from a client whose session was established as a restart: the old session is replaced.
    /// </summary>
    private RUDPConnectionData? Admit(IPEndPoint src, RUDPPacket packet)
    {
        var known = _sequences.TryGet(src, out var record);
        if (IsClient) return known ? record : null;
        var opening = packet is { Type: RUDPPacketType.SYN, Flags: RUDPPacketFlags.NUL, Qty: 0 } && packet.Seq == ClientStartSequence;
        if (known && !(opening && record.Established)) return record;
        if (!opening) return null;
        var fresh = NewRecord(src);
        return _sequences.TryPut(fresh, MaxPeers, PeerIdleTimeout, LogNewSequence) ? fresh : null;
    }

    private bool Queue(RUDPConnectionData record, RUDPPacket packet, int distance)
    {
        var size = packet.Data!.Length;
        lock (record.ReceivedPackets)
        {
            if (record.ReceivedPackets.ContainsKey(packet.Seq)) return true;
            if (record.QueuedBytes + size > MaxQueuedBytes && !CompletesHead(record, distance, size)) return false;
            record.ReceivedPackets.Add(packet.Seq, packet);
            record.QueuedBytes += size;
            return true;
        }
    }

    /// <summary>
    /// Whether a packet belongs to the message that delivery waits for. Such packets are taken beyond the queue's
    /// byte cap (up to one largest message), or a queue full of later packets would block the peer for good.
    /// Caller holds the ReceivedPackets lock.
    /// </summary>
    private bool CompletesHead(RUDPConnectionData record, int distance, int size)
    {
        if (distance == 0) return true;
        if (!record.ReceivedPackets.TryGetValue(record.RemoteSeq, out var head) || distance >= head.Qty) return false;
        long headBytes = size;
        for (var k = 0; k < head.Qty; k++)
            if (record.ReceivedPackets.TryGetValue(SerialNumber.Add(record.RemoteSeq, k), out var part)) headBytes += part.Data!.Length;
        return headBytes <= MaxMessageSize;
    }

    private void ReceiveAck(IPEndPoint ep, byte[] data, int length)
    {
        if (length < RUDPInternalPacket.ACKPacket.Length)
        {
            SocketError(new InvalidDataException($"A {length}-byte acknowledgement is too short."));
            return;
        }
        var peer = IsServer ? ep : RemoteEndPoint;
        // Acknowledgements from strangers would only grow the peer table.
        if (peer is null || !_sequences.TryGet(peer, out var record)) return;
        record.Touch();
        var ack = RUDPInternalPacket.ACKPacket.Deserialize(data);
        Debug("ACK RECV <- {0}: {1}", peer, ack.sequence);
        lock (record.Pending)
        {
            if (record.Pending.Remove(ack.sequence, out var entry) && IsServer && entry.Packet.Type == RUDPPacketType.SYN)
                record.Established = true;
        }
    }

    /// <summary>One pass over all peers: delivers what is in order, then resends what is overdue.</summary>
    public void ProcessRecvQueue()
    {
        foreach (var record in _sequences.Snapshot())
        {
            if (!_isAlive) return;
            try
            {
                foreach (var parts in TakeInOrder(record))
                {
                    if (!_isAlive) return;
                    Deliver(parts);
                }
                RetransmitOnTimer(record);
            }
            catch (Exception ex)
            {
                Debug("PASS ERROR {0}: {1}", record.EndPoint, ex.Message);
            }
        }
    }

    /// <summary>
    /// Takes the complete messages that start at the expected sequence number, in order, and moves the
    /// expectation past them. Holds only the ReceivedPackets lock and writes no log line inside it.
    /// </summary>
    private static List<RUDPPacket[]> TakeInOrder(RUDPConnectionData record)
    {
        var messages = new List<RUDPPacket[]>();
        var queue = record.ReceivedPackets;
        lock (queue)
        {
            if (queue.Count == 0) return messages;
            var next = record.RemoteSeq;
            DropOld(record, next);
            while (queue.TryGetValue(next, out var first))
            {
                var parts = new RUDPPacket[Math.Max(first.Qty, 1)];
                for (var k = 0; k < parts.Length; k++)
                    if (!queue.TryGetValue(SerialNumber.Add(next, k), out parts[k]!)) goto done;
                foreach (var part in parts)
                {
                    queue.Remove(part.Seq);
                    record.QueuedBytes -= part.Data!.Length;
                }
                messages.Add(parts);
                next = SerialNumber.Add(next, parts.Length);
            }
        done:
            record.RemoteSeq = next;
        }
        return messages;
    }

    /// <summary>Copies that arrived while their sequence number was being delivered. Caller holds the lock.</summary>
    private static void DropOld(RUDPConnectionData record, int next)
    {
        List<int>? old = null;
        foreach (var seq in record.ReceivedPackets.Keys)
            if (SerialNumber.Distance(seq, next) < 0) (old ??= []).Add(seq);
        if (old is null) return;
        foreach (var seq in old)
        {
            record.QueuedBytes -= record.ReceivedPackets[seq].Data!.Length;
            record.ReceivedPackets.Remove(seq);
        }
    }

    private void Deliver(RUDPPacket[] parts)
    {
        var first = parts[0];
        Debug("RECV <- {0}: {1}", first.Src, first);
        if (first.Qty == 0) DeliverSingle(first);
        else DeliverJoined(parts);
    }

    private void DeliverSingle(RUDPPacket packet)
    {
        if (packet.Type != RUDPPacketType.SYN)
        {
            Raise(OnPacketReceived, packet);
        }
        else if (IsServer)
        {
            Send(packet.Src!, RUDPPacketType.SYN, RUDPPacketFlags.ACK);
            Raise(OnClientConnect, packet.Src!);
        }
        else if (packet.Flags == RUDPPacketFlags.ACK)
        {
            State = ConnectionState.OPEN;
            Raise(OnConnected, packet.Src!);
        }
    }

    private void DeliverJoined(RUDPPacket[] parts)
    {
        var first = parts[0];
        // Parts are joined by sequence number; a stray packet in the run must not be spliced into the message.
        if (parts.Any(part => part.Id != first.Id || part.Qty != first.Qty))
        {
            Debug("MULTIPACKET {0} DROPPED: parts disagree", first.Id);
            return;
        }
        Debug("MULTIPACKET {0}", first.Id);
        var joined = new byte[parts.Sum(part => part.Data!.Length)];
        var offset = 0;
        foreach (var part in parts)
        {
            Debug("RECV MP <- {0}: {1}", first.Src, part);
            part.Data!.CopyTo(joined, offset);
            offset += part.Data.Length;
        }
        Debug("MULTIPACKET ID {0} DATA: {1}", first.Id, LogText.Escape(joined));
        if (OnPacketReceived is null) return;
        Raise(OnPacketReceived, new RUDPPacket
        {
            Src = first.Src,
            Dst = first.Dst,
            Sent = first.Sent,
            Received = first.Received,
            Retransmit = first.Retransmit,
            Seq = first.Seq,
            Id = first.Id,
            Qty = first.Qty,
            Type = first.Type,
            Flags = first.Flags,
            Data = joined,
        });
    }
}
