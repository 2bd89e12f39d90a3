using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Group;

/// <summary>Transfers that end by giving up: on the wire's clock each side returns exactly at its limit, and on a real socket it returns at all.</summary>
public class GroupTransferTimeoutTests
{
    private static readonly TimeSpan ReceiveLimit = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan SendLimit = TimeSpan.FromSeconds(5);

    [Fact]
    public void When_traffic_stops_both_sides_give_up_in_time_and_junk_replies_change_nothing()
    {
        // Group 0 gets through; everything after it is lost.
        var plan = new RelayPlan().When(d => d is { Direction: ToTarget, Kind: DatagramKind.GroupData } && GroupTransferTests.ChunkOf(d) >= 7,
            RelayAction.Drop);
        var wire = new SteppedWire(plan);
        var source = GroupTransferTests.Chunked(10_000);
        var into = new MemoryStream();
        var receiving = wire.StartReceive(into);
        var sending = wire.StartSend(new MemoryStream(source));
        Assert.True(wire.RunUntil(() => wire.Seen.Any(d => d.Direction == ToClient), TimeSpan.Zero), "group 0's confirmation");
        // Neither a longer datagram starting with the group number nor an empty one is a reply.
        wire.InjectToClient([1, 1]);
        wire.InjectToClient([]);
        wire.RunToEnd();
        Assert.Equal((-1, -1), (receiving.Result, sending.Result));
        // Group 0 and its confirmations all went at 0 s: the receiver heard nothing after, the sender waited five times.
        Assert.Equal((ReceiveLimit, SendLimit), (receiving.FinishedAt, sending.FinishedAt));
        Assert.Equal(5, wire.SentData.Count(d => GroupTransferTests.ChunkOf(d) == 7));
        Assert.Equal(source[..3584], into.ToArray());
    }

    [Fact]
    public void An_empty_stream_is_not_transferred()
    {
        var wire = new SteppedWire();
        var receiving = wire.StartReceive(new MemoryStream());
        var sending = wire.StartSend(new MemoryStream());
        wire.RunToEnd();
        Assert.Equal((-1, -1), (sending.Result, receiving.Result));
        Assert.Equal((ReceiveLimit, SendLimit), (receiving.FinishedAt, sending.FinishedAt));
        Assert.Empty(wire.SentData);
    }

    [Fact]
    public void On_a_real_socket_an_empty_stream_fails_on_both_sides_too()
    {
        using var link = new TransferLink();
        var receiving = link.StartReceive(new MemoryStream());
        Assert.Equal(-1, link.Send(new MemoryStream()));
        Assert.Equal(-1, receiving.Join(TimeSpan.FromSeconds(20)));
        Assert.Empty(link.SentData);
    }
}
