/*
 * Loses, delays, repeats and reorders chosen datagrams and checks that resending hides it from the
 * application. A RelayPlan names the datagrams to disturb by direction, kind and key, and the
 * relay between client and server carries it out. Most tests use SteppedLink, where time moves
 * only as the test runs the link, so timer behaviour can be checked to the millisecond; the
 * restart test uses RudpLink and real waiting. Keys depend on the fixed start numbers, 100 for the
 * client and 200 for the server.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>Scripted faults between client and server; every message must arrive exactly once, whole and in order.</summary>
public class LossTests
{
    // Client sequence numbers: SYN 100, then 101 onwards; 801 bytes take three, 4,000 bytes ten.
    private static readonly int[] Sizes = [10, 801, 20, 4000, 30];

    /// <summary>
    /// The keys follow from Sizes: 10 bytes are 101, 801 bytes are 102 to 104, 20 bytes are 105,
    /// 4,000 bytes are 106 to 115 and the last 30 bytes are 116. Changing a size moves the keys
    /// after it. A rule hits one copy, so a resend gets through unless a second rule names
    /// occurrence 2, as for 106. Each run builds its own plan through the delegate.
    /// </summary>
    private static readonly Dictionary<string, Func<RelayPlan>> Faults = new()
    {
        ["data packets lost"] = () => new RelayPlan().On(ToTarget, RudpData, 101, RelayAction.Drop).On(ToTarget, RudpData, 105, RelayAction.Drop),
        ["acknowledgements lost"] = () => new RelayPlan().On(ToClient, RudpAck, 101, RelayAction.Drop).On(ToClient, RudpAck, 103, RelayAction.Drop),
        ["middle part of 801 bytes lost"] = () => new RelayPlan().On(ToTarget, RudpData, 103, RelayAction.Drop),
        ["middle part of 4000 bytes lost"] = () => new RelayPlan().On(ToTarget, RudpData, 110, RelayAction.Drop),
        ["last packet sent lost"] = () => new RelayPlan().On(ToTarget, RudpData, 116, RelayAction.Drop),
        ["SYN lost"] = () => new RelayPlan().On(ToTarget, RudpData, 100, RelayAction.Drop),
        ["SYN+ACK lost"] = () => new RelayPlan().On(ToClient, RudpData, 200, RelayAction.Drop),
        ["102 before 101"] = () => new RelayPlan().On(ToTarget, RudpData, 101, RelayAction.Hold),
        ["duplicates and late copies"] = () => new RelayPlan()
            .On(ToTarget, RudpData, 102, RelayAction.Duplicate).On(ToTarget, RudpData, 108, RelayAction.DelayBy(300))
            .On(ToClient, RudpAck, 104, RelayAction.DelayBy(1500)),
        ["a resend lost too"] = () => new RelayPlan()
            .On(ToTarget, RudpData, 106, RelayAction.Drop).On(ToTarget, RudpData, 106, RelayAction.Drop, occurrence: 2),
    };

    public static TheoryData<string> Plans() => [.. Faults.Keys];

    // On the stepped link: the handshake's half-open limit, the resend timers and the relay's delays all count
    // the test's clock, so a starved machine cannot turn a late thread into a lost session.
    [Theory]
    [MemberData(nameof(Plans))]
    public void Every_message_arrives_exactly_once_in_order(string fault)
    {
        using var link = new SteppedLink(Faults[fault]());
        // Adding the message index shifts the byte pattern, so messages differ in content as well
        // as in length.
        var messages = Sizes.Select((size, i) => Enumerable.Range(0, size).Select(b => (byte)(b + i)).ToArray()).ToArray();
        // Sent right after Connect, before the handshake completes: the data follows the SYN in sequence.
        foreach (var m in messages) link.Client.Send(link.Client.RemoteEndPoint!, data: m);
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length >= messages.Length, TimeSpan.FromSeconds(8)), fault);
        // The server having everything does not mean that the client knows it; this waits until
        // the acknowledgements are in too.
        Assert.True(link.RunUntil(() => link.Client.State == ConnectionState.OPEN && link.Settled, TimeSpan.FromSeconds(8)), fault);
        // Late copies still in flight (the delayed acknowledgement) arrive and change nothing.
        link.RunFor(TimeSpan.FromSeconds(2));
        Assert.True(messages.SequenceEqual(link.ServerInbox.Messages, ByteArrays.Comparer), fault);
        // Ids count messages, not packets, so the five messages have ids 1 to 5 although they take
        // sixteen sequence numbers.
        Assert.Equal(Enumerable.Range(1, messages.Length), link.ServerInbox.Packets.Select(p => p.Id));
        Assert.Single(link.ServerInbox.Connections);
        Assert.Single(link.ClientInbox.Connections);
        // The connect event has to be reported before any message, even though the data was sent
        // before the handshake had finished.
        Assert.StartsWith("connect ", link.ServerInbox.Timeline[0]);
        Assert.True(link.Server.TryGetPeer(link.ClientAsSeenByServer, out var record));
        Assert.Equal(0, record.ReceivedCount);
        Assert.Equal(ConnectionState.OPEN, link.Client.State);
    }

    [Fact]
    public void A_lost_server_message_is_resent_by_the_timer_without_further_sends()
    {
        // The server's reply takes 200 and its two messages 201 and 202. The last one is dropped
        // and nothing is sent after it, so no later send can trigger its resend.
        using var link = new SteppedLink(new RelayPlan().On(ToClient, RudpData, 202, RelayAction.Drop));
        link.WaitOpen();
        link.Server.Send(link.ClientAsSeenByServer, data: [1]);
        link.Server.Send(link.ClientAsSeenByServer, data: [2]);
        Assert.True(link.RunUntil(() => link.ClientInbox.Packets.Length >= 2, TimeSpan.FromSeconds(4)));
        Assert.Equal([[1], [2]], link.ClientInbox.Messages);
        var resent = link.Relay.Seen.Where(d => d is { Direction: ToClient, Kind: RudpData, Key: 202 }).ToArray();
        // The relay also records what it drops, so two copies mean the lost one and exactly one
        // resend.
        Assert.Equal(2, resent.Length);
        Assert.True(link.RunUntil(() => link.Settled, TimeSpan.FromSeconds(4)));
    }

    [Fact]
    public void Resends_back_off_and_a_silent_peer_is_given_up()
    {
        // SYN 100 and acknowledgements still pass, so the client opens normally and only its data
        // disappears.
        var plan = new RelayPlan().When(d => d is { Direction: ToTarget, Kind: RudpData, Key: > 100 }, RelayAction.Drop);
        using var link = new SteppedLink(plan, c =>
        {
            c.RetransmitTimeout = TimeSpan.FromMilliseconds(40);
            c.MinRetransmitTimeout = TimeSpan.FromMilliseconds(40);
            c.MaxRetransmitTimeout = TimeSpan.FromMilliseconds(160);
            c.GiveUpTimeout = TimeSpan.FromMilliseconds(600);
        });
        Assert.True(link.RunUntil(() => link.Client.State == ConnectionState.OPEN, TimeSpan.FromSeconds(1)));
        link.Client.Send("never acknowledged");
        Assert.True(link.RunUntil(() => link.Client.State == ConnectionState.BROKEN, TimeSpan.FromSeconds(2)));
        Assert.Equal([$"connected {link.Client.RemoteEndPoint}", $"disconnect {link.Client.RemoteEndPoint}"], link.ClientInbox.Connections);
        Assert.Equal(0, link.ClientRecord().PendingCount);
        var copies = link.Relay.Seen.Where(d => d is { Direction: ToTarget, Kind: RudpData, Key: 101 }).ToArray();
        // The doubled wait, capped; the give-up comes before a sixth copy.
        var gaps = copies.Zip(copies.Skip(1), (a, b) => TimeSpan.FromTicks(b.At - a.At).TotalMilliseconds);
        // Starting from 0 ms, copies leave at 40, 120, 280 and 440 ms. The next would be due at
        // 600 ms, which is when the connection gives up.
        Assert.Equal([40.0, 80, 160, 160], gaps);
    }

    [Fact]
    public void A_client_restarted_behind_the_same_endpoint_opens_a_new_session()
    {
        using var link = new RudpLink();
        link.WaitConnected();
        link.Client.Send("before");
        link.ServerInbox.WaitFor(1);
        // The first session is finished before the client goes, so none of its traffic is still
        // waiting when the second one starts.
        link.WaitSettled();
        link.Client.Disconnect();

        // The relay's back socket stays, so the server sees the new client on the old endpoint, starting at 100 again.
        var restarted = new RUDPConnection();
        var opened = new ManualResetEventSlim();
        // Attached before Connect, so that the opening cannot be missed.
        restarted.OnConnected += _ => opened.Set();
        try
        {
            restarted.Connect("127.0.0.1", link.Relay.EndPoint.Port);
            Assert.True(opened.Wait(Wait.Default));
            restarted.Send("after");
            link.ServerInbox.WaitFor(2);
        }
        finally
        {
            restarted.Disconnect();
        }
        Assert.Equal(["before", "after"], link.ServerInbox.Messages.Select(System.Text.Encoding.ASCII.GetString));
        Assert.Equal(2, link.ServerInbox.Connections.Length);
    }
}
