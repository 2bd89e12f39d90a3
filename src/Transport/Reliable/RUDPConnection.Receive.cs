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
        var now = Now;
        var record = Admit(src, packet, now);
        if (record is null)
        {
            DebugTrace("DROP <- {0}: {1}", src, packet);
            return;
        }
        record.Touch(now);
        packet.Src = src;
        packet.Received = Clock.GetLocalNow().DateTime;

        var distance = SerialNumber.Distance(packet.Seq, record.RemoteSeq);
        if (packet is { Type: RUDPPacketType.DAT, Flags: RUDPPacketFlags.RST, Qty: 0 } && distance >= 0 && distance < ReceiveWindow)
        {
            Reset(record);
            return;
        }
        if (IsServer && !record.Established) AnswerHalfOpen(record, packet, now);
        if (packet.Qty < 0 || packet.Qty > MaxParts)
        {
            // Refused, but its sequence number is taken: the sender will not send it any other way.
            DebugTrace("REFUSED <- {0}: {1}", src, packet);
            packet.Refused = true;
            packet.Qty = 0;
            packet.Data = [];
        }

        // Acknowledge only what is queued or already delivered, so the sender never forgets a packet we dropped.
        var completesHead = false;
        var accepted = distance < 0 ? distance >= -ReceiveWindow : distance < ReceiveWindow && Queue(record, packet, distance, now, out completesHead);
        if (!accepted)
        {
            DebugTrace("DROP <- {0}: {1}", src, packet);
            return;
        }
        if (IsClient && packet is { Type: RUDPPacketType.SYN, Flags: RUDPPacketFlags.ACK }) ForgetHandshake(record, now);
        SendAck(src, packet.Seq);
        if (completesHead) Wake();
    }

    /// <summary>
    /// The server's reply proves our SYN arrived. Once we acknowledge the reply, a late resend of the SYN would
    /// look like a restarted client to the server, so it stops being pending before the acknowledgement goes out.
    /// Until then the SYN stays pending even when acknowledged, so a lost reply is asked for again.
    /// </summary>
    private static void ForgetHandshake(RUDPConnectionData record, long now)
    {
        lock (record.Pending)
        {
            foreach (var seq in record.Pending.InOrder.Where(p => p.Packet.Type == RUDPPacketType.SYN).Select(p => p.Seq).ToList())
                if (record.Pending.Remove(seq, out _, out var wasOldest) && wasOldest) record.ProgressAt = now;
        }
    }

    /// <summary>
    /// A client mid-handshake gets its reply again for each SYN it repeats, and for other traffic once the reply's
    /// timer is due: never more than one per datagram it sends, and nothing on a timer of our own.
    /// </summary>
    private void AnswerHalfOpen(RUDPConnectionData record, RUDPPacket packet, long now)
    {
        lock (record.Pending)
        {
            if (record.Pending.Oldest is not { Packet.Type: RUDPPacketType.SYN } reply) return;
            if (packet.Type == RUDPPacketType.SYN || reply.IsDue(now)) RetransmitPacket(record, reply, now, reply.BackedOff(Ticks(MaxRetransmitTimeout)));
        }
    }

    /// <summary>
    /// The record a data packet belongs to. A server makes records only for a client's opening SYN, and takes
    /// such a SYN from a client whose session was established as a restart: the old session is replaced.
    /// </summary>
    private RUDPConnectionData? Admit(IPEndPoint src, RUDPPacket packet, long now)
    {
        var known = _sequences.TryGet(src, out var record);
        if (known && record.Broken) return null;
        if (IsClient) return known ? record : null;
        var opening = packet is { Type: RUDPPacketType.SYN, Flags: RUDPPacketFlags.NUL, Qty: 0 } && packet.Seq == ClientStartSequence;
        if (known && !(opening && record.Established)) return record;
        if (!opening) return null;
        var fresh = NewRecord(src);
        var pushedOut = new List<RUDPConnectionData>();
        var added = _sequences.TryPut(fresh, new PeerLimits(MaxPeers, MaxHalfOpen), now - Ticks(PeerIdleTimeout), LogNewSequence, pushedOut);
        foreach (var old in pushedOut) Forget(old);
        return added ? fresh : null;
    }

    /// <summary>Queues a packet for delivery; <paramref name="inHead"/> tells whether it belongs to the message delivery waits for.</summary>
    private bool Queue(RUDPConnectionData record, RUDPPacket packet, int distance, long now, out bool inHead)
    {
        var size = packet.Data!.Length;
        lock (record.ReceivedPackets)
        {
            inHead = distance == 0 || (record.ReceivedPackets.TryGetValue(record.RemoteSeq, out var head) && distance < head.Qty);
            if (record.ReceivedPackets.ContainsKey(packet.Seq)) return true;
            if (record.QueuedBytes + size > MaxQueuedBytes && !CompletesHead(record, distance, size)) return false;
            // The packet delivery waits for leaves at the next pass, so it may pass the total: peers parked behind holes must not block the rest.
            if (distance != 0 && Interlocked.Read(ref _queuedBytes) + size > MaxTotalQueuedBytes) return false;
            if (record.ReceivedPackets.Count == 0) record.StalledSince = now;
            record.ReceivedPackets.Add(packet.Seq, packet);
            record.QueuedBytes += size;
            Interlocked.Add(ref _queuedBytes, size);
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
        var now = Now;
        record.Touch(now);
        var ack = RUDPInternalPacket.ACKPacket.Deserialize(data);
        Debug("ACK RECV <- {0}: {1}", peer, ack.sequence);
        Acknowledged(record, ack.sequence, now);
    }

    /// <summary>
    /// One pass over all peers: delivers what is in order, gives up peers that stopped making progress, then
    /// resends what is overdue.
    /// </summary>
    public void ProcessRecvQueue()
    {
        var now = Now;
        while (_lost.TryDequeue(out var reset)) GiveUp(reset, tellPeer: false);
        foreach (var record in _sequences.Snapshot())
        {
            if (!_isAlive) return;
            try
            {
                if (IsServer && !record.Established && now - record.CreatedAt >= Ticks(HalfOpenTimeout))
                {
                    if (_sequences.Remove(record)) Forget(record);
                    continue;
                }
                foreach (var parts in TakeInOrder(record, now))
                {
                    if (!_isAlive) return;
                    Deliver(parts);
                }
                if (Stalled(record, now) || SendStuck(record, now)) GiveUp(record, tellPeer: true);
                else RetransmitOnTimer(record, now);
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
    private List<RUDPPacket[]> TakeInOrder(RUDPConnectionData record, long now)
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
                foreach (var part in parts) Unqueue(record, part.Seq);
                messages.Add(parts);
                next = SerialNumber.Add(next, parts.Length);
            }
        done:
            record.RemoteSeq = next;
            if (messages.Count > 0) record.StalledSince = now;
        }
        return messages;
    }

    /// <summary>Copies that arrived while their sequence number was being delivered. Caller holds the lock.</summary>
    private void DropOld(RUDPConnectionData record, int next)
    {
        List<int>? old = null;
        foreach (var seq in record.ReceivedPackets.Keys)
            if (SerialNumber.Distance(seq, next) < 0) (old ??= []).Add(seq);
        if (old is null) return;
        foreach (var seq in old) Unqueue(record, seq);
    }

    /// <summary>Caller holds the ReceivedPackets lock.</summary>
    private void Unqueue(RUDPConnectionData record, int seq)
    {
        if (!record.ReceivedPackets.Remove(seq, out var packet)) return;
        record.QueuedBytes -= packet.Data!.Length;
        Interlocked.Add(ref _queuedBytes, -packet.Data.Length);
    }

    /// <summary>Whether delivery has waited the give-up time for a packet that does not come.</summary>
    private bool Stalled(RUDPConnectionData record, long now)
    {
        lock (record.ReceivedPackets) return record.ReceivedPackets.Count > 0 && now - record.StalledSince >= Ticks(GiveUpTimeout);
    }

    /// <summary>The peer told us it gave our session up; the receive pass raises the event.</summary>
    private void Reset(RUDPConnectionData record)
    {
        Debug("RESET <- {0}: {1}", record.EndPoint, record);
        _lost.Enqueue(record);
        Wake();
    }

    /// <summary>Ends a session for good: both queues emptied, the peer told when asked, and the application told.</summary>
    private void GiveUp(RUDPConnectionData record, bool tellPeer)
    {
        if (record.Broken) return;
        lock (record.Pending)
        {
            record.Broken = true;
            if (tellPeer) SendReset(record);
        }
        Forget(record);
        Debug("PEER LOST: {0}", record.EndPoint);
        if (IsServer) _sequences.Remove(record);
        else State = ConnectionState.BROKEN;
        Raise(OnClientDisconnect, record.EndPoint);
    }

    /// <summary>Releases everything a record holds: what it would send, what waits for acknowledgement, what waits for delivery.</summary>
    private void Forget(RUDPConnectionData record)
    {
        record.Broken = true;
        lock (record.Pending)
        {
            Interlocked.Add(ref _sendQueueLength, -record.SendQueue.Count);
            record.SendQueue.Clear();
            record.Pending.Clear();
            record.NextDue = long.MaxValue;
        }
        lock (record.ReceivedPackets)
        {
            Interlocked.Add(ref _queuedBytes, -record.QueuedBytes);
            record.QueuedBytes = 0;
            record.ReceivedPackets.Clear();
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
        if (packet.Refused) return;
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
