/*
 * Checks how messages are split, numbered, delivered and attributed when the network itself is
 * mostly well behaved. Tests about exact numbers, ids or packet counts use SteppedLink, where no
 * resend can slip in unplanned. Those about threads, text or several clients use real connections
 * and wait on an Inbox. Pattern builds recognisable content, so that a lost, swapped or repeated
 * part shows up in the comparison. The last test puts a LossyRelay in front of a real server to
 * look at the order of sends.
 */
using System.Text;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Reliable;

public class MessageTests
{
    /// <summary>
    /// Multiplying by 31 and keeping the low byte repeats only after 256 bytes, so two neighbouring
    /// 400-byte parts differ. With seed 7 the bytes start 7, 38, 69, and the tenth wraps from 286
    /// to 30.
    /// </summary>
    private static byte[] Pattern(int length, int seed) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * 31 + seed))];

    /// <summary>
    /// A part holds 400 bytes. Anything shorter goes out as a single packet with part count 0, even
    /// an empty message, while exactly 400 already counts as one part; 801 is 400 + 400 + 1 and
    /// needs three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(399, 0)]
    [InlineData(400, 1)]
    [InlineData(801, 3)]
    [InlineData(4000, 10)]
    public void Messages_arrive_whole_with_the_part_count_of_their_size(int length, int qty)
    {
        using var link = new SteppedLink();
        link.WaitOpen();
        var message = Pattern(length, 7);
        link.Client.Send(link.Client.RemoteEndPoint!, data: message);
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length >= 1 && link.Settled, TimeSpan.FromSeconds(1)));
        var packet = Assert.Single(link.ServerInbox.Packets);
        Assert.Equal(message, packet.Data);
        Assert.Equal((101, 1, qty), (packet.Seq, packet.Id, packet.Qty));
        // On the test's clock nothing is resent: each part goes out once.
        var sent = link.Relay.Seen.Where(d => d is { Direction: RelayDirection.ToTarget, Kind: DatagramKind.RudpData, Key: > 100 }).ToArray();
        Assert.Equal(Enumerable.Range(101, Math.Max(qty, 1)), sent.Select(d => d.Key));
        // A full part carries 400 bytes of data, which leaves 18 for the header.
        Assert.All(sent, d => Assert.True(d.Bytes.Length <= 418));
    }

    [Fact]
    public void Text_goes_as_ASCII_with_question_marks_and_both_ways_in_order()
    {
        using var link = new RudpLink();
        link.WaitConnected();
        link.Client.Send("");
        link.Client.Send("Grüße");
        // Lengths run from 10 to 960 bytes, so the sequence mixes unsplit messages with ones of
        // two and three parts, and order must hold across both.
        foreach (var i in Enumerable.Range(0, 20)) link.Server.Send(link.ClientAsSeenByServer, data: Pattern(10 + i * 50, i));
        link.ServerInbox.WaitFor(2);
        link.ClientInbox.WaitFor(20);
        Assert.Equal(["", "Gr??e"], link.ServerInbox.Messages.Select(Encoding.ASCII.GetString));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => Pattern(10 + i * 50, i)), link.ClientInbox.Messages);
        // Handlers run on another thread than the one that sends, so a handler that shares state
        // with the sender needs its own locking.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, link.ServerInbox.HandlerThreads);
    }

    /// <summary>
    /// The limit itself is still a valid id: with a limit of 2 the ids run 0, 1, 2 and then start
    /// again at 0.
    /// </summary>
    [Fact]
    public void Message_ids_count_per_peer_and_wrap_after_the_limit()
    {
        using var link = new SteppedLink(configure: c => c.PacketIdLimit = 2);
        link.WaitOpen();
        foreach (var _ in Enumerable.Range(0, 4)) link.Client.Send("m");
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length >= 4, TimeSpan.FromSeconds(1)));
        // The handshake took id 0.
        Assert.Equal([1, 2, 0, 1], link.ServerInbox.Packets.Select(p => p.Id));
    }

    [Fact]
    public void Sequence_numbers_wrap_past_the_largest_int_without_losing_order()
    {
        using var link = new SteppedLink(configure: c =>
        {
            // The SYN takes int.MaxValue - 3 and data starts one later. The first message is one
            // packet and the second two, which reaches int.MaxValue, so the third starts at
            // int.MinValue. On the server's side the first message takes int.MaxValue and the
            // second already wraps.
            c.ClientStartSequence = int.MaxValue - 3;
            c.ServerStartSequence = int.MaxValue - 1;
        });
        link.WaitOpen();
        var messages = Enumerable.Range(0, 6).Select(i => Pattern(300 + i * 200, i)).ToArray();
        foreach (var m in messages) link.Client.Send(link.Client.RemoteEndPoint!, data: m);
        foreach (var m in messages) link.Server.Send(link.ClientAsSeenByServer, data: m);
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length >= 6 && link.ClientInbox.Packets.Length >= 6, TimeSpan.FromSeconds(1)));
        Assert.Equal(messages, link.ServerInbox.Messages);
        Assert.Equal(messages, link.ClientInbox.Messages);
        // A negative number proves that the client really wrapped; without this the test could
        // pass on numbers that never crossed the limit.
        Assert.True(link.ClientRecord().Local < 0);
        Assert.True(link.RunUntil(() => link.Settled, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void Sending_more_than_the_largest_message_is_refused()
    {
        using var link = new RudpLink(configure: c => c.MaxMessageSize = 1000);
        // One byte over the limit is refused by an exception in the caller, before the
        // connection's state matters, so the test need not wait for the handshake.
        Assert.Throws<ArgumentException>(() => link.Client.Send(link.Client.RemoteEndPoint!, data: new byte[1001]));
    }

    [Fact]
    public void The_handshake_opens_the_client_once_and_the_server_reports_it_once()
    {
        using var link = new SteppedLink();
        link.WaitOpen();
        Assert.True(link.RunUntil(() => link.Settled, TimeSpan.FromSeconds(1)));
        // Nothing more happens once both ends are settled.
        link.RunFor(TimeSpan.FromSeconds(3));
        Assert.Equal(ConnectionState.LISTEN, link.Server.State);
        Assert.Equal([$"connect {link.ClientAsSeenByServer}"], link.ServerInbox.Connections);
        Assert.Equal([$"connected {link.Client.RemoteEndPoint}"], link.ClientInbox.Connections);
    }

    /// <summary>
    /// Two sends sharing a number would make one message vanish as a duplicate, so 800 distinct
    /// texts show that none did. Order is only promised within a thread; the four streams may
    /// interleave in any way, which is why each is filtered out by its prefix and compared alone.
    /// </summary>
    [Fact]
    public void Sends_from_several_threads_to_one_peer_never_share_a_sequence_number()
    {
        using var link = new RudpLink();
        link.WaitConnected();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 200; i++) link.Client.Send($"{t}:{i}");
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        link.ServerInbox.WaitFor(800);
        var texts = link.ServerInbox.Messages.Select(Encoding.ASCII.GetString).ToArray();
        Assert.Equal(800, texts.Distinct().Count());
        foreach (var t in Enumerable.Range(0, 4))
            Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{t}:{i}"), texts.Where(x => x.StartsWith($"{t}:", StringComparison.Ordinal)));
        link.WaitSettled();
    }

    [Fact]
    public void Each_message_is_attributed_to_the_client_that_sent_it()
    {
        var server = new RUDPConnection();
        var inbox = new Inbox();
        server.OnPacketReceived += inbox.Add;
        var clients = new[] { new RUDPConnection(), new RUDPConnection() };
        try
        {
            server.Listen("127.0.0.1", 0);
            foreach (var client in clients) client.Connect("127.0.0.1", server.LocalEndPoint!.Port);
            var senders = clients.Select((client, c) => new Thread(() =>
            {
                // Each client sends nothing but its own index, so a source address with two
                // different texts means that a message was credited to the wrong client.
                for (var i = 0; i < 300; i++) client.Send($"{c}");
            })).ToList();
            senders.ForEach(t => t.Start());
            senders.ForEach(t => t.Join());
            inbox.WaitFor(600);
            var bySource = inbox.Packets.GroupBy(p => p.Src!.ToString(), p => Encoding.ASCII.GetString(p.Data!)).ToArray();
            Assert.Equal(2, bySource.Length);
            Assert.All(bySource, group => Assert.Single(group.Distinct()));
        }
        finally
        {
            foreach (var client in clients) client.Disconnect();
            server.Disconnect();
        }
    }

    [Fact]
    public void A_due_packet_is_resent_ahead_of_the_next_new_one_without_any_receive_pass()
    {
        var server = new RUDPConnection();
        var inbox = new Inbox();
        server.OnPacketReceived += inbox.Add;
        // With zero timeouts an unacknowledged packet is due again at once, so the second Send
        // finds 101 due and must put it on the wire before 102.
        var client = new PassiveConnection { RetransmitTimeout = TimeSpan.Zero, MinRetransmitTimeout = TimeSpan.Zero };
        server.Listen("127.0.0.1", 0);
        // The relay needs the server's bound port, so Listen has to come first. Only the first
        // copy of 101 is dropped.
        var relay = new LossyRelay(server.LocalEndPoint!, new RelayPlan().On(RelayDirection.ToTarget, DatagramKind.RudpData, 101, RelayAction.Drop));
        try
        {
            client.Connect("127.0.0.1", relay.EndPoint.Port);
            client.Send("lost once");
            client.Send("carries it");
            inbox.WaitFor(2);
            Assert.Equal(["lost once", "carries it"], inbox.Messages.Select(Encoding.ASCII.GetString));
            var order = relay.Seen.Where(d => d is { Direction: RelayDirection.ToTarget, Kind: DatagramKind.RudpData }).Select(d => d.Key).ToList();
            // The last copy of 101 must precede the first 102. If 102 were missing, IndexOf would
            // give -1 and the check would fail as well.
            Assert.True(order.LastIndexOf(101) < order.IndexOf(102), string.Join(",", order));
        }
        finally
        {
            client.Disconnect();
            server.Disconnect();
            relay.Dispose();
        }
    }
}
