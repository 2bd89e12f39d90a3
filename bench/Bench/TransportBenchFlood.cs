/*
 * Times one client's connect on loopback while a background thread sends opening SYNs to the same
 * server. The flood gets a head start before the clock runs, so the connect meets a server already
 * busy with half-open peers. The two threads share only the sent counter, which is why it is
 * written and read with Interlocked and Volatile.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;

namespace LastBasement.Bench;

/// <summary>A new client connecting while opening SYNs from thousands of source ports, never followed up, reach the server.</summary>
internal static class TransportBenchFlood
{
    public const int Syns = 3000;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    /// <summary>Seconds from the client's Connect to its open connection.</summary>
    public static double Run()
    {
        var server = new RUDPConnection();
        var client = new RUDPConnection();
        try
        {
            server.Listen("127.0.0.1", 0);
            var target = server.LocalEndPoint!;
            var sent = 0;
            var flood = new Thread(() =>
            {
                for (var i = 0; i < Syns; i++)
                {
                    // A fresh socket bound to port 0 takes a system-chosen source port, and
                    // closing it straight after the send leaves nobody to answer the server.
                    using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                    socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                    socket.SendTo(TransportBenchWire.OpeningSyn, target);
                    Interlocked.Increment(ref sent);
                }
            })
            { IsBackground = true };
            flood.Start();
            while (Volatile.Read(ref sent) < Syns / 3) Thread.Yield();
            var clock = Stopwatch.StartNew();
            client.Connect("127.0.0.1", target.Port);
            while (client.State != ConnectionState.OPEN && clock.Elapsed < Limit) Thread.Yield();
            // Read before the join, so the rest of the flood is not counted. A connect that never
            // opens gives about 20 seconds, not an error.
            var seconds = clock.Elapsed.TotalSeconds;
            flood.Join();
            return seconds;
        }
        finally
        {
            client.Disconnect();
            server.Disconnect();
        }
    }
}
