using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Group;

/// <summary>Whole streams over the relay losing a seeded share of datagrams in both directions.</summary>
public class GroupTransferLossTests
{
    [Fact]
    public void A_stream_crosses_a_link_losing_5_percent_each_way()
    {
        var wire = new SteppedWire(new RelayPlan().Losing(0.05, 51));
        var source = GroupTransferTests.Chunked(60 * 1024);
        var (sent, received, got) = GroupTransferTests.Transfer(wire, new MemoryStream(source));
        Assert.Equal((0, 0), (sent, received));
        Assert.Equal(source, got);
    }

    /// <summary>
    /// At 20 % loss both confirmations of the last group are lost one time in 25: the receiver is done and the
    /// sender, unconfirmed, reports failure. What holds is that nothing wrong is written and a reported success is one.
    /// </summary>
    [Theory]
    [InlineData(52)]
    [InlineData(53)]
    public void Across_a_link_losing_20_percent_nothing_wrong_is_written_and_a_success_is_true(int seed)
    {
        var wire = new SteppedWire(new RelayPlan().Losing(0.20, seed));
        var source = GroupTransferTests.Chunked(16 * 1024);
        var (sent, received, got) = GroupTransferTests.Transfer(wire, new MemoryStream(source));
        Assert.Equal(source.AsSpan(0, got.Length).ToArray(), got);
        Assert.Equal(received == 0, got.Length == source.Length);
        if (sent == 0) Assert.Equal(0, received);
    }
}
