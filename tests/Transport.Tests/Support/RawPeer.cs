/*
 * Builds data and acknowledgement datagrams by hand and sends them from a loopback socket, so a
 * test chooses each sequence number itself. Replies are read back as a kind and a key, by one of
 * three methods: Drain listens for a span of real time, DrainNow takes only what has already
 * arrived, and Expect looks for one particular datagram. Each read removes datagrams from the
 * socket, so a later call does not see them again.
 */
using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Tests.Relay;

namespace LastBasement.Transport.Tests.Support;

/// <summary>A hand-driven socket that speaks the wire format directly, for traffic a real connection never sends.</summary>
internal sealed class RawPeer : IDisposable
{
    private static readonly byte[] DataTag = [0xDE, 0xAD, 0xBE, 0xEF];
    private static readonly byte[] AckTag = [0xFA, 0xCE, 0xFE, 0xED];

    private readonly UdpClient _socket;

    public RawPeer(IPEndPoint server, int port = 0)
    {
        _socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        // Connecting fixes the destination for Send and makes the socket accept datagrams from the
        // server's endpoint only.
        _socket.Connect(server);
    }

    public IPEndPoint EndPoint => (IPEndPoint)_socket.Client.LocalEndPoint!;

    public void SendRaw(byte[] bytes) => _socket.Send(bytes, bytes.Length);

    public void SendData(int seq, int id = 0, int qty = 0, RUDPPacketType type = RUDPPacketType.DAT,
        RUDPPacketFlags flags = RUDPPacketFlags.NUL, byte[]? data = null) =>
        SendRaw(Data(seq, id, qty, type, flags, data));

    public static byte[] Data(int seq, int id = 0, int qty = 0, RUDPPacketType type = RUDPPacketType.DAT,
        RUDPPacketFlags flags = RUDPPacketFlags.NUL, byte[]? data = null) =>
        new RUDPPacket { Seq = seq, Id = id, Qty = qty, Type = type, Flags = flags, Data = data }.ToByteArray(DataTag);

    public static byte[] Ack(int seq) => new RUDPInternalPacket.ACKPacket { header = AckTag, sequence = seq }.Serialize();

    public void SendAck(int seq) => SendRaw(Ack(seq));

    /// <summary>
    /// The opening packet uses sequence 100, so a test's data continues from 101.
    /// </summary>
    public void Open() => SendData(100, type: RUDPPacketType.SYN);

    /// <summary>The datagrams that arrive within <paramref name="window"/>, classified.</summary>
    public List<(DatagramKind Kind, int Key)> Drain(TimeSpan window)
    {
        var got = new List<(DatagramKind, int)>();
        var until = DateTime.UtcNow + window;
        while (DateTime.UtcNow < until)
        {
            var left = until - DateTime.UtcNow;
            // Poll takes microseconds and treats a negative value as no time limit, so a span that
            // ran out since the loop check must stop here.
            if (left <= TimeSpan.Zero || !_socket.Client.Poll((int)(left.TotalMilliseconds * 1000), SelectMode.SelectRead)) break;
            var from = new IPEndPoint(IPAddress.Any, 0);
            got.Add(DatagramKinds.Classify(_socket.Receive(ref from)));
        }
        return got;
    }

    /// <summary>The datagrams already waiting, classified; for a stepped link, where replies are in place once it settles.</summary>
    public List<(DatagramKind Kind, int Key)> DrainNow()
    {
        // A zero Poll returns at once, and Receive runs only when a datagram is waiting, so this
        // never blocks.
        var got = new List<(DatagramKind, int)>();
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (_socket.Client.Poll(0, SelectMode.SelectRead)) got.Add(DatagramKinds.Classify(_socket.Receive(ref from)));
        return got;
    }

    /// <summary>Waits for one datagram of the kind and key, skipping others.</summary>
    public bool Expect(DatagramKind kind, int key, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var left = until - DateTime.UtcNow;
            // The floor of 1 microsecond keeps the timeout from turning negative if the deadline
            // passes after the loop check.
            if (!_socket.Client.Poll((int)Math.Max(1, left.TotalMilliseconds * 1000), SelectMode.SelectRead)) return false;
            var from = new IPEndPoint(IPAddress.Any, 0);
            // A datagram that does not match is consumed, so expect several in their order of
            // arrival.
            if (DatagramKinds.Classify(_socket.Receive(ref from)) == (kind, key)) return true;
        }
        return false;
    }

    public void Dispose() => _socket.Dispose();
}
