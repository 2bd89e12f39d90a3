/*
 * Plays a misbehaving peer against a real listening server and checks what the server
 * acknowledges, stores and delivers. RawPeer sends hand-built datagrams; OpenedPeer first takes
 * one through the handshake, so that a test can start from an accepted session. The constructor
 * and Dispose give each test its own server, and _inbox collects what that server reports. Several
 * tests end with AssertStillDelivers, which connects an ordinary client to show that the server
 * still works. These tests run in real time, so silence is judged by waiting for a fixed span.
 */
using System.Text;
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>Traffic no well-behaved peer sends, straight at a listening server.</summary>
public sealed class HostileInputTests : IDisposable
{
    /// <summary>
    /// Silence this long counts as no answer. A longer value slows each negative check; a shorter
    /// one could miss a late reply and pass wrongly.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan Reply = TimeSpan.FromSeconds(2);

    private readonly ProbeConnection _server = new();
    private readonly Inbox _inbox = new();

    /// <summary>
    /// The handlers are attached before Listen, so no event can come before there is someone to
    /// record it.
    /// </summary>
    public HostileInputTests()
    {
        _server.OnPacketReceived += _inbox.Add;
        _server.OnClientConnect += ep => _inbox.AddConnection($"connect {ep}");
        _server.Listen("127.0.0.1", 0);
    }

    public void Dispose() => _server.Disconnect();

    /// <summary>
    /// Does the client's half of the handshake by hand: SYN 100 goes out, the reply 200 comes back
    /// and is acknowledged. The caller's first data must therefore carry sequence number 101. The
    /// caller owns the returned peer and disposes it.
    /// </summary>
    private RawPeer OpenedPeer(int port = 0)
    {
        var peer = new RawPeer(_server.LocalEndPoint!, port);
        peer.Open();
        Assert.True(peer.Expect(RudpData, 200, Reply), "no SYN+ACK");
        peer.SendAck(200);
        return peer;
    }

    private void AssertStillDelivers()
    {
        var client = new RUDPConnection();
        // Only packets after this count are searched, so messages from the test's own peer cannot
        // satisfy the wait.
        var inbox = _inbox.Packets.Length;
        try
        {
            client.Connect("127.0.0.1", _server.LocalEndPoint!.Port);
            client.Send("valid after all that");
            Wait.Until(() => _inbox.Packets.Skip(inbox).Any(p => p.Data is { } d && Encoding.ASCII.GetString(d) == "valid after all that"),
                "a valid message");
        }
        finally
        {
            client.Disconnect();
        }
        Assert.True(_server.IsReceiveThreadAlive);
    }

    /// <summary>
    /// The cases run from bytes without a tag, through tagged datagrams that are too short (4 + 13
    /// = 17 bytes), to well-formed packets that make no sense from an unknown endpoint. Only a
    /// plain opening SYN, number 100 without parts or an ACK flag, may create a record.
    /// </summary>
    public static TheoryData<string, byte[]> StrangerDatagrams() => new()
    {
        { "untagged junk", Encoding.ASCII.GetBytes("\u001b[2Jhello there") },
        { "a bare tag", [0xDE, 0xAD, 0xBE, 0xEF] },
        { "tagged 5 bytes", [0xDE, 0xAD, 0xBE, 0xEF, 1] },
        { "tagged 17 bytes", [0xDE, 0xAD, 0xBE, 0xEF, .. new byte[13]] },
        { "short acknowledgement", [0xFA, 0xCE, 0xFE, 0xED, 1, 2, 3] },
        { "acknowledgement from a new endpoint", RawPeer.Ack(200) },
        { "data from a new endpoint", RawPeer.Data(101, data: [1, 2, 3]) },
        { "SYN that is not the opening one", RawPeer.Data(101, type: RUDPPacketType.SYN) },
        { "SYN+ACK to a server", RawPeer.Data(100, type: RUDPPacketType.SYN, flags: RUDPPacketFlags.ACK) },
        { "opening SYN with parts", RawPeer.Data(100, qty: 2, type: RUDPPacketType.SYN) },
    };

    [Theory]
    [MemberData(nameof(StrangerDatagrams))]
    public void Strangers_get_no_record_and_no_answer(string what, byte[] datagram)
    {
        using var stranger = new RawPeer(_server.LocalEndPoint!);
        stranger.SendRaw(datagram);
        // Draining also gives the server time to process the datagram, so the peer count below is
        // not read too early.
        Assert.Empty(stranger.Drain(Quiet));
        Assert.True(_server.PeerCount == 0, what);
        AssertStillDelivers();
    }

    /// <summary>
    /// After the handshake the server expects 101. With a window of 4096 the last number it can
    /// take is 4196, so 101 + 4096 = 4197 is the first one outside.
    /// </summary>
    public static TheoryData<string, byte[]> ClientDatagrams() => new()
    {
        { "sequence far ahead", RawPeer.Data(101 + 100_000, data: [1]) },
        { "sequence at the window's end", RawPeer.Data(101 + 4096, data: [1]) },
        { "sequence far behind", RawPeer.Data(101 - 100_000, data: [1]) },
    };

    [Theory]
    [MemberData(nameof(ClientDatagrams))]
    public void Malformed_packets_from_a_client_are_dropped_unacknowledged_without_blocking_it(string what, byte[] datagram)
    {
        using var peer = OpenedPeer();
        peer.SendRaw(datagram);
        Assert.True(peer.Drain(Quiet).Count == 0, what);
        // The rejected packet must not have used up a number: 101 is still the next one due and is
        // delivered at once, leaving nothing queued.
        peer.SendData(101, id: 1, data: "ok"u8.ToArray());
        Assert.True(peer.Expect(RudpAck, 101, Reply));
        Wait.Until(() => _inbox.Packets.Length == 1, "the valid message");
        Assert.Equal("ok"u8.ToArray(), _inbox.Packets[0].Data);
        Assert.True(_server.TryGetPeer(peer.EndPoint, out var record));
        Assert.Equal(0, record.ReceivedCount);
        Assert.Equal(0, _server.Errors);
        AssertStillDelivers();
    }

    /// <summary>
    /// Unlike a number outside the window, a bad part count is acknowledged and uses up its
    /// sequence number. If 101 were refused, 102 would wait behind the gap for good; instead the
    /// bad record is discarded and only "next" is delivered.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(4096)]
    public void A_record_with_a_bad_part_count_takes_its_sequence_number_and_later_messages_follow(int qty)
    {
        using var peer = OpenedPeer();
        peer.SendData(101, id: 1, qty: qty, data: [1]);
        Assert.True(peer.Expect(RudpAck, 101, Reply));
        peer.SendData(102, id: 2, data: "next"u8.ToArray());
        Assert.True(peer.Expect(RudpAck, 102, Reply));
        Wait.Until(() => _inbox.Packets.Length == 1, "the next message");
        Assert.Equal(["next"], _inbox.Messages.Select(Encoding.ASCII.GetString));
        Assert.True(_server.TryGetPeer(peer.EndPoint, out var record));
        Wait.Until(() => record.ReceivedCount == 0, "an empty queue");
    }

    /// <summary>
    /// Both packets claim two parts and have neighbouring numbers, but their ids are 1 and 2, so
    /// they cannot form one message. Neither is delivered, and 103 must still get past them.
    /// </summary>
    [Fact]
    public void Parts_that_disagree_on_their_message_are_not_joined()
    {
        using var peer = OpenedPeer();
        peer.SendData(101, id: 1, qty: 2, data: "first half of one"u8.ToArray());
        peer.SendData(102, id: 2, qty: 2, data: "second half of another"u8.ToArray());
        peer.SendData(103, id: 3, data: "after"u8.ToArray());
        Assert.True(peer.Expect(RudpAck, 103, Reply));
        Wait.Until(() => _inbox.Packets.Length >= 1, "the message after");
        Assert.Equal(["after"], _inbox.Messages.Select(Encoding.ASCII.GetString));
    }

    [Fact]
    public void A_queue_held_back_by_a_gap_stays_under_its_byte_cap_and_only_queued_packets_are_acknowledged()
    {
        _server.MaxQueuedBytes = 4000;
        using var peer = OpenedPeer();
        // Number 101 is left out, so 102 to 131 can only be queued. At 400 bytes each, ten fill
        // the 4,000-byte cap; the other twenty are refused and get no acknowledgement, which tells
        // a sender to try again.
        foreach (var seq in Enumerable.Range(102, 30)) peer.SendData(seq, id: seq, data: new byte[400]);
        var acked = peer.Drain(Quiet).Where(d => d.Kind == RudpAck).Select(d => d.Key).ToHashSet();
        Assert.Equal(10, acked.Count);
        Assert.True(_server.TryGetPeer(peer.EndPoint, out var record));
        Assert.Equal(10, record.ReceivedCount);

        // Filling the gap frees the queue; resending what was refused, as a sender does, gets everything through.
        acked.Add(101);
        peer.SendData(101, id: 101, data: [1]);
        // Each round resends only what is still unacknowledged. The goal is 31 numbers, the thirty
        // above plus 101, and the round limit keeps a stuck server from looping forever.
        for (var round = 0; round < 20 && acked.Count < 31; round++)
        {
            foreach (var seq in Enumerable.Range(101, 31).Where(s => !acked.Contains(s))) peer.SendData(seq, id: seq, data: new byte[400]);
            acked.UnionWith(peer.Drain(Quiet).Where(d => d.Kind == RudpAck).Select(d => d.Key));
        }
        Wait.Until(() => _inbox.Packets.Length == 31, "every packet");
        Assert.Equal(Enumerable.Range(101, 31), _inbox.Packets.Select(p => p.Seq));
    }

    /// <summary>
    /// Five packets of 400 bytes, 106 to 110, fill the 2,000-byte cap while 101 is still missing.
    /// If the cap also applied to 101 the session would deadlock, since only 101 and its following
    /// parts can empty the queue. The five parts then join into one 2,000-byte message, followed by
    /// the five held packets.
    /// </summary>
    [Fact]
    public void The_message_delivery_waits_for_is_taken_even_when_later_packets_fill_the_queue()
    {
        _server.MaxQueuedBytes = 2000;
        using var peer = OpenedPeer();
        foreach (var seq in Enumerable.Range(106, 5)) peer.SendData(seq, id: seq, data: new byte[400]);
        Wait.Until(() => _server.TryGetPeer(peer.EndPoint, out var r) && r.ReceivedCount == 5, "a full queue");
        peer.SendData(101, id: 1, qty: 5, data: new byte[400]);
        // Waiting for a count of six shows that the first part was taken on top of the full queue,
        // before the remaining parts are sent.
        Wait.Until(() => _server.TryGetPeer(peer.EndPoint, out var r) && r.ReceivedCount == 6, "the first part");
        foreach (var seq in Enumerable.Range(102, 4)) peer.SendData(seq, id: 1, qty: 5, data: new byte[400]);
        Wait.Until(() => _inbox.Packets.Length == 6, "the joined message and the later packets");
        Assert.Equal([2000, 400, 400, 400, 400, 400], _inbox.Packets.Select(p => p.Data!.Length));
    }

    [Fact]
    public void The_peer_table_is_capped_and_an_idle_record_makes_room()
    {
        _server.MaxPeers = 3;
        var peers = Enumerable.Range(0, 5).Select(_ => new RawPeer(_server.LocalEndPoint!)).ToList();
        try
        {
            foreach (var peer in peers) peer.Open();
            // An acknowledgement of SYN 100 marks the peers that got a record. Which three of the
            // five they are is not assumed.
            var answered = peers.Select(p => p.Drain(Quiet).Contains((RudpAck, 100))).ToArray();
            Assert.Equal(3, answered.Count(a => a));
            Assert.Equal(3, _server.PeerCount);

            // With a zero idle time the existing records count as idle, so a refused peer can take
            // the place of one of them and the count stays at three.
            _server.PeerIdleTimeout = TimeSpan.Zero;
            var late = peers[Array.IndexOf(answered, false)];
            late.Open();
            Assert.True(late.Expect(RudpAck, 100, Reply));
            Assert.Equal(3, _server.PeerCount);
        }
        finally
        {
            peers.ForEach(p => p.Dispose());
        }
    }

    [Fact]
    public void A_client_restarted_on_the_same_endpoint_starts_a_new_session()
    {
        int port;
        // The first socket must be closed before the second one can bind the same port, hence the
        // inner block.
        using (var first = OpenedPeer())
        {
            port = first.EndPoint.Port;
            first.SendData(101, id: 1, data: "one"u8.ToArray());
            Assert.True(first.Expect(RudpAck, 101, Reply));
            Wait.Until(() => _inbox.Packets.Length == 1, "the first session's message");
        }
        using var restarted = new RawPeer(_server.LocalEndPoint!, port);
        restarted.Open();
        // A resent SYN before the reply is acknowledged is the same session, not a third one.
        restarted.Open();
        Assert.True(restarted.Expect(RudpData, 200, Reply));
        restarted.SendAck(200);
        restarted.SendData(101, id: 1, data: "again"u8.ToArray());
        Assert.True(restarted.Expect(RudpAck, 101, Reply));
        Wait.Until(() => _inbox.Packets.Length == 2, "both sessions' messages");
        Assert.Equal(["one", "again"], _inbox.Messages.Select(Encoding.ASCII.GetString));
        // Two sessions give two connect events; a third would mean that the repeated SYN had been
        // taken for another restart.
        Assert.Equal(2, _inbox.Connections.Length);
    }

    [Fact]
    public void A_datagram_before_the_connection_is_set_up_is_handled()
    {
        var early = new ProbeConnection();
        // Neither Listen nor Connect has been called on this connection; the server's address only
        // serves as a source address.
        early.Feed(_server.LocalEndPoint!, RawPeer.Data(100, type: RUDPPacketType.SYN));
        early.Feed(_server.LocalEndPoint!, RawPeer.Ack(100));
        Assert.Equal(0, early.Errors);
    }
}
