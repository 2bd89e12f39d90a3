/*
 * Cuts a working link in one of several ways and checks that both ends drop the session after the
 * give-up time, then that a fresh session works. Faults holds one predicate per case, and Cases
 * hands the names to the theory, which looks the predicate up again. SteppedLink runs the link on
 * its own clock, so the elapsed time can be checked closely.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>A link that stops making progress, on the stepped link: both ends give it up, and a new connection works.</summary>
public class GiveUpTests
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Handshake traffic has to pass or the link would never open, so the bounds leave out the
    /// client's SYN 100, its acknowledgement and the server's reply 200. In the last case key 201
    /// passes as well, while acknowledgements 101 to 199 and keys from 202 up are dropped.
    /// </summary>
    private static readonly Dictionary<string, Func<RelayDatagram, bool>> Faults = new()
    {
        ["acknowledgements stop coming back"] = d => d is { Direction: ToClient, Kind: RudpAck, Key: > 100 },
        ["one packet never arrives"] = d => d is { Direction: ToTarget, Kind: RudpData, Key: 102 },
        ["the server's replies stop"] = d => d is { Direction: ToClient, Kind: RudpAck or RudpData, Key: > 201 or (> 100 and < 200) },
    };

    public static TheoryData<string> Cases() => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Both_ends_give_up_after_the_give_up_time_later_sends_are_refused_and_a_reconnect_delivers(string fault)
    {
        // The plan's predicate captures this variable, so clearing it later heals the same relay
        // without building a new plan.
        var cut = true;
        var plan = new RelayPlan().When(d => cut && Faults[fault](d), RelayAction.Drop);
        using var link = new SteppedLink(plan, c =>
        {
            c.GiveUpTimeout = GiveUp;
            c.ReceiveInterval = TimeSpan.FromMilliseconds(1);
        });
        link.WaitOpen();
        var sentAt = link.Clock.Elapsed;
        foreach (var text in new[] { "one", "two", "three" }) link.Client.Send(text);

        Assert.True(link.RunUntil(() => link.Client.State == ConnectionState.BROKEN && link.Server.PeerCount == 0, GiveUp * 2), fault);
        // With a two-second limit the give-up must fall between 2 and 2.2 seconds after the sends.
        Assert.InRange(link.Clock.Elapsed - sentAt, GiveUp, GiveUp * 1.1);
        Assert.Equal(SendResult.Broken, link.Client.Send("after the give-up"));
        Assert.Equal(0, link.ClientRecord().PendingCount);
        Assert.Single(link.ClientInbox.Connections, c => c.StartsWith("disconnect", StringComparison.Ordinal));
        Assert.Single(link.ServerInbox.Connections, c => c == $"disconnect {link.ClientAsSeenByServer}");
        Assert.Equal(0, link.Server.QueuedBytes);

        cut = false;
        // Some faults let messages through before the cut is noticed, so the new session's message
        // is recognised by growth over this count, not by a fixed total.
        var delivered = link.ServerInbox.Packets.Length;
        link.Reconnect();
        link.WaitOpen();
        Assert.Equal(SendResult.Accepted, link.Client.Send("fresh session"));
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length > delivered, TimeSpan.FromSeconds(1)));
        Assert.Equal("fresh session", System.Text.Encoding.ASCII.GetString(link.ServerInbox.Packets[^1].Data!));
        Assert.Equal(2, link.ServerInbox.Connections.Count(c => c.StartsWith("connect", StringComparison.Ordinal)));
    }
}
