/*
 * Runs one trial over a client and a server connection with the lossy relay between them. The
 * server listens first because the relay needs its endpoint, and the client connects to the
 * relay's port so that its traffic passes through the loss. The trial then drives everything
 * through two callbacks, one to send and one to tell whether the client is still open.
 */
using System.Diagnostics;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;

namespace LastBasement.Bench;

/// <summary>Our reliable connection: one client sending to one server through the relay.</summary>
internal static class TransportBenchOurs
{
    public static TransportBenchResult Run(TransportBenchTrial trial, TransportBenchLink link)
    {
        var interval = TimeSpan.FromMilliseconds(link.IntervalMs);
        var server = new RUDPConnection { ReceiveInterval = interval, MTU = link.Mtu };
        var client = new RUDPConnection { ReceiveInterval = interval, MTU = link.Mtu };
        server.OnPacketReceived += packet => trial.OnDelivered(packet.Data);
        try
        {
            server.Listen("127.0.0.1", 0);
            using var relay = new TransportBenchRelay(server.LocalEndPoint!, link.Loss, link.Seed);
            client.Connect("127.0.0.1", relay.Port);
            var clock = Stopwatch.StartNew();
            while (client.State != ConnectionState.OPEN && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
            var destination = client.RemoteEndPoint!;
            return trial.Run(message => client.Send(destination, data: message) == SendResult.Accepted, () => client.State == ConnectionState.OPEN);
        }
        finally
        {
            // The relay's scope ends with the try block, so it is already gone here and forwards
            // nothing the disconnects send.
            client.Disconnect();
            server.Disconnect();
        }
    }
}
