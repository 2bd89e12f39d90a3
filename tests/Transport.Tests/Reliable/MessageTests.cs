using System.Text;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Reliable;

public class MessageTests
{
    private static byte[] Pattern(int length, int seed) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * 31 + seed))];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(399, 0)]
    [InlineData(400, 1)]
    [InlineData(801, 3)]
    [InlineData(4000, 10)]
    public void Messages_arrive_whole_with_the_part_count_of_their_size(int length, int qty)
    {
        using var link = new RudpLink();
        link.WaitConnected();
        var message = Pattern(length, 7);
        link.Client.Send(link.Client.RemoteEndPoint!, data: message);
        link.ServerInbox.WaitFor(1);
        var packet = Assert.Single(link.ServerInbox.Packets);
        Assert.Equal(message, packet.Data);
        Assert.Equal((101, 1, qty), (packet.Seq, packet.Id, packet.Qty));
        var sent = link.Relay.Seen.Where(d => d is { Direction: Relay.RelayDirection.ToTarget, Kind: Relay.DatagramKind.RudpData, Key: > 100 }).ToArray();
        Assert.Equal(Math.Max(qty, 1), sent.Length);
        Assert.All(sent, d => Assert.True(d.Bytes.Length <= 418));
    }

    [Fact]
    public void Text_goes_as_ASCII_with_question_marks_and_both_ways_in_order()
    {
        using var link = new RudpLink();
        link.WaitConnected();
        link.Client.Send("");
        link.Client.Send("Grüße");
        foreach (var i in Enumerable.Range(0, 20)) link.Server.Send(link.ClientAsSeenByServer, data: Pattern(10 + i * 50, i));
        link.ServerInbox.WaitFor(2);
        link.ClientInbox.WaitFor(20);
        Assert.Equal(["", "Gr??e"], link.ServerInbox.Messages.Select(Encoding.ASCII.GetString));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => Pattern(10 + i * 50, i)), link.ClientInbox.Messages);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, link.ServerInbox.HandlerThreads);
    }

    [Fact]
    public void Message_ids_count_per_peer_and_wrap_after_the_limit()
    {
        using var link = new RudpLink(configure: c => c.PacketIdLimit = 2);
        link.WaitConnected();
        foreach (var _ in Enumerable.Range(0, 4)) link.Client.Send("m");
        link.ServerInbox.WaitFor(4);
        // The handshake took id 0.
        Assert.Equal([1, 2, 0, 1], link.ServerInbox.Packets.Select(p => p.Id));
    }

    [Fact]
    public void Sequence_numbers_wrap_past_the_largest_int_without_losing_order()
    {
        using var link = new RudpLink(configure: c =>
        {
            c.ClientStartSequence = int.MaxValue - 3;
            c.ServerStartSequence = int.MaxValue - 1;
        });
        link.WaitConnected();
        var messages = Enumerable.Range(0, 6).Select(i => Pattern(300 + i * 200, i)).ToArray();
        foreach (var m in messages) link.Client.Send(link.Client.RemoteEndPoint!, data: m);
        foreach (var m in messages) link.Server.Send(link.ClientAsSeenByServer, data: m);
        link.ServerInbox.WaitFor(6);
        link.ClientInbox.WaitFor(6);
        Assert.Equal(messages, link.ServerInbox.Messages);
        Assert.Equal(messages, link.ClientInbox.Messages);
        Assert.True(link.Client.TryGetPeer(link.Client.RemoteEndPoint!, out var record) && record.Local < 0);
        link.WaitSettled();
    }

    [Fact]
    public void Sending_more_than_the_largest_message_is_refused()
    {
        using var link = new RudpLink(configure: c => c.MaxMessageSize = 1000);
        Assert.Throws<ArgumentException>(() => link.Client.Send(link.Client.RemoteEndPoint!, data: new byte[1001]));
    }

    [Fact]
    public void The_handshake_opens_the_client_once_and_the_server_reports_it_once()
    {
        using var link = new RudpLink();
        link.WaitConnected();
        link.WaitSettled();
        Assert.Equal(ConnectionState.LISTEN, link.Server.State);
        Assert.Equal([$"connect {link.ClientAsSeenByServer}"], link.ServerInbox.Connections);
        Assert.Equal([$"connected {link.Client.RemoteEndPoint}"], link.ClientInbox.Connections);
    }
}
