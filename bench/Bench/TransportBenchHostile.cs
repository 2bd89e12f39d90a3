using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;

namespace LastBasement.Bench;

/// <summary>
/// Peers that complete the handshake and then send large packets behind a sequence number they never send,
/// so a server would hold all of it for delivery. Measures what the server's heap grew by while they are parked
/// (its give-up time is raised so that the caps, not the give-up, are measured), and after the give-up.
/// </summary>
internal static class TransportBenchHostile
{
    public const int Peers = 1000;
    private const int DatagramBytes = 60_000;
    // About 2 MiB per peer, the per-peer cap.
    private const int DatagramsPerPeer = 35;

    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(1);

    /// <summary>The server's managed heap growth in MiB once every peer has parked its data, and after the give-up time.</summary>
    public static (double Parked, double Released) Run()
    {
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var server = new RUDPConnection { GiveUpTimeout = TimeSpan.FromMinutes(5) };
        try
        {
            server.Listen("127.0.0.1", 0);
            var target = server.LocalEndPoint!;
            Parallel.For(0, Peers, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => Park(target));
            // Let the server take what is still in its socket.
            Thread.Sleep(500);
            var parked = GrowthMiB(before);
            server.GiveUpTimeout = GiveUp;
            Thread.Sleep(GiveUp * 1.5);
            return (parked, GrowthMiB(before));
        }
        finally
        {
            server.Disconnect();
        }
    }

    private static double GrowthMiB(long before) => (GC.GetTotalMemory(forceFullCollection: true) - before) / (1024.0 * 1024.0);

    private static void Park(IPEndPoint target)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 2000 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Connect(target);
        socket.Send(TransportBenchWire.OpeningSyn);
        var buffer = new byte[1024];
        try
        {
            while (!TransportBenchWire.IsReply(buffer.AsSpan(0, socket.Receive(buffer))))
            {
            }
        }
        catch (SocketException)
        {
            // No reply in time: this peer was turned away.
            return;
        }
        socket.Send(TransportBenchWire.Ack(200));
        var payload = new byte[DatagramBytes];
        // 101 never goes out.
        for (var k = 0; k < DatagramsPerPeer; k++) socket.Send(TransportBenchWire.Data(102 + k, RUDPPacketType.DAT, payload));
    }
}
