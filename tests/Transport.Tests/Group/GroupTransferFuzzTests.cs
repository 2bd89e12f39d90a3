/*
 * Feeds a receiving transfer 200,000 random datagrams over loopback and then runs a proper
 * transfer on the same two sockets. A background thread keeps calling Receive while the test
 * thread sends; the fed flag tells it to stop, and abort bytes wake it if it is still waiting.
 * Both sockets are drained before the valid transfer, so that no leftovers reach it.
 */
using System.Net;
using System.Net.Sockets;
using LastBasement.Transport.Group;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Group;

public class GroupTransferFuzzTests
{
    private const int Datagrams = 200_000;
    private const long MaxLength = 64 * 1024;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    private static byte[] NextDatagram(Random random)
    {
        // A third of the datagrams have 0 to 7 bytes, to hit the edge cases of empty and tiny
        // input; the others have 2 to 599.
        var bytes = new byte[random.Next(3) == 0 ? random.Next(0, 8) : random.Next(2, 600)];
        random.NextBytes(bytes);
        // The abort byte is a valid reply, not noise.
        return bytes is [SUdpTransfer.Abort] ? [0] : bytes;
    }

    private static void Drain(UdpClient client)
    {
        // Available would stop at an empty datagram; polling does not.
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (client.Client.Poll(0, SelectMode.SelectRead)) client.Receive(ref from);
    }

    [Fact]
    public void Fuzzed_datagrams_never_escape_a_receiving_transfer_nor_overfill_it_and_a_valid_transfer_follows()
    {
        using var receiver = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var feeder = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Connecting both ways makes each socket accept datagrams from the other one only.
        feeder.Connect((IPEndPoint)receiver.Client.LocalEndPoint!);
        receiver.Connect((IPEndPoint)feeder.Client.LocalEndPoint!);
        // A fixed seed repeats the same bytes on every run; the timing still varies.
        var random = new Random(4242);
        var fed = 0;
        var receiving = new Background<long>(() =>
        {
            var transfer = new SUdpTransfer(receiver);
            long longest = 0;
            while (Volatile.Read(ref fed) == 0)
            {
                // A Receive that ends on noise is followed by another into an empty stream, so the
                // longest output of all the calls is what gets checked.
                var into = new MemoryStream();
                transfer.Receive(into, 0, SUdpTransfer.defaultGroupSize, MaxLength);
                longest = Math.Max(longest, into.Length);
            }
            return longest;
        });
        for (var i = 0; i < Datagrams; i++)
        {
            var datagram = NextDatagram(random);
            feeder.Send(datagram, datagram.Length);
        }
        // Set before the aborts: an aborted Receive then finds the flag and leaves the loop
        // instead of starting over. Aborts are repeated because one may be lost.
        Volatile.Write(ref fed, 1);
        while (!receiving.TryJoin(TimeSpan.FromMilliseconds(50))) feeder.Send([SUdpTransfer.Abort], 1);
        Assert.InRange(receiving.Join(Bound), 0, MaxLength);

        Drain(receiver);
        Drain(feeder);
        var source = GroupTransferTests.Chunked(20_000);
        var into = new MemoryStream();
        var valid = new Background<int>(() => new SUdpTransfer(receiver).Receive(into));
        Assert.Equal(0, new SUdpTransfer(feeder).Send(new MemoryStream(source)));
        Assert.Equal(0, valid.Join(Bound));
        Assert.Equal(source, into.ToArray());
    }
}
