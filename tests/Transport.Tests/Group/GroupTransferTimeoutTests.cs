using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Group;

/// <summary>Transfers that end by timing out: each takes about five seconds, so they run beside the others.</summary>
public class GroupTransferTimeoutTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Fact]
    public void When_traffic_stops_both_sides_give_up_in_time_and_junk_replies_change_nothing()
    {
        // Group 0 gets through; everything after it is lost.
        var plan = new RelayPlan().When(d => d is { Direction: ToTarget, Kind: DatagramKind.GroupData } && GroupTransferTests.ChunkOf(d) >= 7,
            RelayAction.Drop);
        using var link = new TransferLink(plan);
        var source = GroupTransferTests.Chunked(10_000);
        var into = new MemoryStream();
        var receiving = link.StartReceive(into);
        var sending = link.StartSend(new MemoryStream(source));
        Wait.Until(() => link.Relay.Seen.Any(d => d.Direction == ToClient), "group 0's confirmation");
        // Neither a longer datagram starting with the group number nor an empty one is a reply.
        link.Relay.InjectToClient([1, 1]);
        link.Relay.InjectToClient([]);
        var (received, receiveTook) = receiving.Join(Bound);
        var (sent, sendTook) = sending.Join(Bound);
        Assert.Equal((-1, -1), (received, sent));
        Assert.InRange(receiveTook.TotalSeconds, 3.9, 6);
        Assert.InRange(sendTook.TotalSeconds, 4.9, 7);
        Assert.Equal(source[..3584], into.ToArray());
    }

    [Fact]
    public void An_empty_stream_is_not_transferred()
    {
        using var link = new TransferLink();
        var receiving = link.StartReceive(new MemoryStream());
        var (sent, took) = link.Send(new MemoryStream());
        var (received, receiveTook) = receiving.Join(Bound);
        Assert.Equal((-1, -1), (sent, received));
        Assert.InRange(took.TotalSeconds, 4.9, 7);
        Assert.InRange(receiveTook.TotalSeconds, 3.9, 6);
        Assert.Empty(link.SentData);
    }
}
