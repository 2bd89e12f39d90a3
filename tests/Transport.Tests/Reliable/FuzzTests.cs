/*
 * Feeds a listening server a seeded stream of junk and damaged datagrams and checks that it
 * survives them. NextDatagram picks or builds one datagram with the help of RandomBytes and
 * Mutate, all drawing from the one Random the test passes in. The test first hands datagrams
 * straight to the server under 64 made-up source addresses, then sends more through a real socket,
 * with AssertUnderCaps inspecting the peer records along the way. At the end an ordinary client
 * must still get a message through.
 */
using System.Net;
using System.Text;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Reliable;

public class FuzzTests
{
    private const int FedDatagrams = 300_000;
    private const int SocketDatagrams = 20_000;

    /// <summary>A seeded mix of random bytes and valid datagrams with a few bytes changed, cut or lengthened.</summary>
    internal static byte[] NextDatagram(Random random)
    {
        // Half of the draws (3, 4 and 5) reach the default branch, so mutated data is the
        // commonest input; the other three kinds get one sixth each.
        switch (random.Next(6))
        {
            case 0:
                return RandomBytes(random, random.Next(0, 40));
            case 1:
                return RawPeer.Ack(random.Next(90, 260));
            case 2:
                return RawPeer.Data(100, type: RUDPPacketType.SYN);
            default:
                var valid = RawPeer.Data(random.Next(95, 140), random.Next(4), random.Next(-2, 6),
                    (RUDPPacketType)random.Next(4), (RUDPPacketFlags)random.Next(3), RandomBytes(random, random.Next(0, 420)));
                return Mutate(random, valid);
        }
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Mutate(Random random, byte[] bytes)
    {
        // Zero to two bytes are overwritten. The array must not be empty, or the index would be
        // out of range; a built datagram has at least its header.
        for (var flips = random.Next(3); flips > 0; flips--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        // One in four is cut to a strictly shorter length, possibly zero, one in four grows by 1
        // to 63 bytes, and the rest keep their length.
        return random.Next(4) switch
        {
            0 => bytes[..random.Next(bytes.Length)],
            1 => [.. bytes, .. RandomBytes(random, random.Next(1, 64))],
            _ => bytes,
        };
    }

    [Fact]
    public void Fuzzed_datagrams_raise_nothing_stay_under_the_caps_and_the_link_still_works()
    {
        // The fixed seed gives the same datagrams on each run, so a failure can be repeated;
        // adding or reordering a draw changes everything after it.
        var random = new Random(20261227);
        var server = new ProbeConnection { MaxQueuedBytes = 64 * 1024 };
        var inbox = new Inbox();
        server.OnPacketReceived += inbox.Add;
        // Ports below the ephemeral range: no test socket listens there.
        var sources = Enumerable.Range(20001, 64).Select(port => new IPEndPoint(IPAddress.Loopback, port)).ToArray();
        var client = new RUDPConnection();
        try
        {
            server.Listen("127.0.0.1", 0);
            for (var i = 0; i < FedDatagrams; i++)
            {
                server.Feed(sources[random.Next(sources.Length)], NextDatagram(random));
                if (i % 10_000 == 0) AssertUnderCaps(server, sources);
            }
            using (var peer = new RawPeer(server.LocalEndPoint!))
                for (var i = 0; i < SocketDatagrams; i++) peer.SendRaw(NextDatagram(random));
            AssertUnderCaps(server, sources);

            client.Connect("127.0.0.1", server.LocalEndPoint!.Port);
            client.Send("still here");
            Wait.Until(() => inbox.Packets.Any(p => Encoding.ASCII.GetString(p.Data!) == "still here"),
                "the valid message");
            Assert.True(server.IsReceiveThreadAlive);
        }
        finally
        {
            client.Disconnect();
            server.Disconnect();
        }
    }

    private static void AssertUnderCaps(RUDPConnection server, IPEndPoint[] sources)
    {
        Assert.True(server.PeerCount <= server.MaxPeers);
        foreach (var source in sources)
        {
            if (!server.TryGetPeer(source, out var record)) continue;
            Assert.True(record.ReceivedCount < server.ReceiveWindow);
            // One message above the cap is allowed because the packet that delivery is waiting for
            // is taken even into a full queue.
            lock (record.ReceivedPackets) Assert.True(record.QueuedBytes <= server.MaxQueuedBytes + server.MaxMessageSize);
        }
    }
}
