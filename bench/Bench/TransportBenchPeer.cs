/*
 * Runs the same kind of trial over LiteNetLib, with the client connecting through the relay to the
 * server. Receive events feed the trial's delivery count, while the trial sends through a callback
 * and checks the connection through another.
 */
using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace LastBasement.Bench;

/// <summary>LiteNetLib's reliable-ordered channel, set up the same way: one client, one server, the same relay and interval.</summary>
internal static class TransportBenchPeer
{
    private const string Key = "bench";

    public static TransportBenchResult Run(TransportBenchTrial trial, TransportBenchLink link)
    {
        var serverEvents = new EventBasedNetListener();
        var clientEvents = new EventBasedNetListener();
        // With unsynced events the library raises them on its own threads, so deliveries arrive
        // without a PollEvents loop, which nothing here runs.
        var server = new NetManager(serverEvents) { UnsyncedEvents = true, UpdateTime = link.IntervalMs };
        var client = new NetManager(clientEvents) { UnsyncedEvents = true, UpdateTime = link.IntervalMs };
        serverEvents.ConnectionRequestEvent += request => request.AcceptIfKey(Key);
        serverEvents.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            // The span points into the reader's buffer, so it has to be used before Recycle hands
            // the reader back to the pool.
            trial.OnDelivered(reader.GetRemainingBytesSpan());
            reader.Recycle();
        };
        try
        {
            // Port 0 lets the system choose, so LocalPort is only meaningful to the relay after
            // this start.
            server.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
            using var relay = new TransportBenchRelay(new IPEndPoint(IPAddress.Loopback, server.LocalPort), link.Loss, link.Seed);
            client.Start();
            var peer = client.Connect("127.0.0.1", relay.Port, Key);
            var clock = Stopwatch.StartNew();
            while (peer.ConnectionState != ConnectionState.Connected && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
            // Its send never refuses: its own queue takes whatever is offered.
            return trial.Run(message =>
            {
                peer.Send(message, DeliveryMethod.ReliableOrdered);
                return true;
            }, () => peer.ConnectionState == ConnectionState.Connected);
        }
        finally
        {
            client.Stop();
            server.Stop();
        }
    }
}
