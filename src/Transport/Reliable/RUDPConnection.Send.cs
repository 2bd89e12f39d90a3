using System.Diagnostics;
using System.Net;
using System.Text;
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

public partial class RUDPConnection
{
    /// <summary>Sends the text's ASCII bytes ('?' for anything else) to the server as one message.</summary>
    public void Send(string data) =>
        Send(RemoteEndPoint ?? throw new InvalidOperationException("Only a connected client has a server to send to."),
            RUDPPacketType.DAT, RUDPPacketFlags.NUL, Encoding.ASCII.GetBytes(data));

    /// <summary>
    /// Sends one message; data of at least one part size (MTU × 0.8) goes out in parts. Safe from any thread.
    /// </summary>
    /// <param name="intData">Not used.</param>
    /// <exception cref="ArgumentException">The data is longer than <see cref="MaxMessageSize"/>.</exception>
    public void Send(IPEndPoint destination, RUDPPacketType type = RUDPPacketType.DAT, RUDPPacketFlags flags = RUDPPacketFlags.NUL,
        byte[]? data = null, int[]? intData = null)
    {
        if (data is not null && data.Length > MaxMessageSize)
            throw new ArgumentException($"A message holds at most {MaxMessageSize} bytes, got {data.Length}.", nameof(data));
        var record = InitSequence(destination);
        var partSize = PartSize;
        // Ids and sequence numbers are taken under the Pending lock: the receive thread sends handshake
        // replies while the application may send to the same peer.
        lock (record.Pending)
        {
            var id = record.PacketId;
            if (data is not null && data.Length >= partSize)
            {
                var qty = (data.Length + partSize - 1) / partSize;
                for (var offset = 0; offset < data.Length; offset += partSize)
                    SendPacket(record, NewPacket(destination, id, qty, type, flags, data[offset..Math.Min(offset + partSize, data.Length)]));
            }
            else
            {
                SendPacket(record, NewPacket(destination, id, 0, type, flags, data));
            }
            record.PacketId = id >= PacketIdLimit ? 0 : id + 1;
        }
    }

    private static RUDPPacket NewPacket(IPEndPoint destination, int id, int qty, RUDPPacketType type, RUDPPacketFlags flags, byte[]? data) =>
        new() { Dst = destination, Id = id, Qty = qty, Type = type, Flags = flags, Data = data };

    /// <summary>Transmits a new packet, after resending whatever is overdue for the same peer. Caller holds the Pending lock.</summary>
    private void SendPacket(RUDPConnectionData record, RUDPPacket packet)
    {
        var now = Stopwatch.GetTimestamp();
        packet.Seq = record.Local;
        record.Local = SerialNumber.Add(record.Local, 1);
        packet.Sent = DateTime.Now;
        RetransmitOverdue(record, now);
        Debug("SEND -> {0}: {1}", packet.Dst, packet);
        var entry = new PendingPacket(packet, packet.ToByteArray(_packetHeader), now, RetransmitTimeout);
        record.Pending[packet.Seq] = entry;
        if (entry.DueAt < record.NextDue) record.NextDue = entry.DueAt;
        Send(packet.Dst!, entry.Datagram);
    }

    /// <summary>Sends a pending packet again; it keeps its Seq and Sent time. Caller holds the Pending lock.</summary>
    private void RetransmitPacket(PendingPacket entry, long now)
    {
        entry.Packet.Retransmit = true;
        entry.Resent(now, MaxRetransmitTimeout);
        Debug("RETRANSMIT -> {0}: {1}", entry.Packet.Dst, entry.Packet);
        Send(entry.Packet.Dst!, entry.Datagram);
    }

    /// <summary>
    /// Resends every due packet of the peer, oldest sequence first. Packets out of retries are left for the
    /// receive pass; the result says whether there are any.
    /// </summary>
    private bool RetransmitOverdue(RUDPConnectionData record, long now)
    {
        lock (record.Pending)
        {
            if (now < record.NextDue) return false;
            List<PendingPacket>? due = null;
            var exhausted = false;
            var next = long.MaxValue;
            foreach (var entry in record.Pending.Values)
            {
                if (!entry.IsDue(now)) next = Math.Min(next, entry.DueAt);
                else if (entry.Retries >= MaxRetransmissions) exhausted = true;
                else (due ??= []).Add(entry);
            }
            if (due is not null)
            {
                var local = record.Local;
                due.Sort((a, b) => SerialNumber.Distance(a.Packet.Seq, local).CompareTo(SerialNumber.Distance(b.Packet.Seq, local)));
                foreach (var entry in due)
                {
                    RetransmitPacket(entry, now);
                    next = Math.Min(next, entry.DueAt);
                }
            }
            record.NextDue = exhausted ? now : next;
            return exhausted;
        }
    }

    /// <summary>The timer half of retransmission, run by the receive pass; gives up a peer that is out of retries.</summary>
    private void RetransmitOnTimer(RUDPConnectionData record)
    {
        if (!RetransmitOverdue(record, Stopwatch.GetTimestamp())) return;
        lock (record.Pending)
        {
            record.Pending.Clear();
            record.NextDue = long.MaxValue;
        }
        Debug("PEER LOST: {0}", record.EndPoint);
        if (IsServer) _sequences.Remove(record);
        else State = ConnectionState.BROKEN;
        Raise(OnClientDisconnect, record.EndPoint);
    }

    private void SendAck(IPEndPoint destination, int sequence)
    {
        Send(destination, new RUDPInternalPacket.ACKPacket { header = _internalHeader, sequence = sequence }.Serialize());
        Debug("ACK SEND -> {0}: {1}", destination, sequence);
    }
}
