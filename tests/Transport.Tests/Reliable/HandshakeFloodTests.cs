/*
 * Sends opening SYNs that are never followed by the final acknowledgement and checks what they
 * cost the server. One test floods it from many sockets while a real client connects; the other
 * follows a single silent address through its whole half-open life. Both run on the stepped link's
 * clock, so expiry is reached by advancing that clock.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>Opening SYNs from addresses that never finish the handshake, on the stepped link.</summary>
public class HandshakeFloodTests
{
    private const int Batch = 100;

    private static void Flood(SteppedLink link, int syns)
    {
        link.FromStranger(syns, () =>
        {
            for (var i = 0; i < syns; i++)
            {
                // A new socket for each SYN makes it look like another address; the socket is
                // closed at once, so the server's reply is never acknowledged.
                using var stranger = new RawPeer(link.Server.LocalEndPoint!);
                stranger.Open();
            }
        });
    }

    [Fact]
    public void A_client_connects_during_a_SYN_flood_while_half_open_records_stay_capped_and_expire()
    {
        using var link = new SteppedLink(configure: c => c.ReceiveInterval = TimeSpan.FromMilliseconds(1), connect: false);
        var mostPeers = 0;
        for (var batch = 0; batch < 30; batch++)
        {
            // The client joins after ten batches, 1,000 SYNs, so it has to get in while the flood
            // is already running and goes on for twenty more.
            if (batch == 10) link.ConnectClient();
            Flood(link, Batch);
            link.Step();
            mostPeers = Math.Max(mostPeers, link.Server.PeerCount);
        }
        Assert.Equal(ConnectionState.OPEN, link.Client.State);
        // The lower bound proves that the flood did reach the cap. The extra one is the real
        // client, whose record is no longer half-open once it has connected.
        Assert.InRange(mostPeers, link.Server.MaxHalfOpen, link.Server.MaxHalfOpen + 1);

        link.RunFor(link.Server.HalfOpenTimeout);
        Assert.Equal(1, link.Server.PeerCount);
        link.Client.Send("through the flood");
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length == 1, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void An_address_that_never_answers_gets_one_reply_per_SYN_and_nothing_on_a_timer()
    {
        using var link = new SteppedLink(configure: c => c.ReceiveInterval = TimeSpan.FromMilliseconds(1));
        link.WaitOpen();
        using var silent = new RawPeer(link.Server.LocalEndPoint!);
        link.FromStranger(1, silent.Open);
        link.RunFor(link.Server.HalfOpenTimeout * 0.9);
        Assert.Equal([(RudpAck, 100), (RudpData, 200)], silent.DrainNow());

        link.FromStranger(1, silent.Open);
        link.Step();
        // The two replies are sorted because their order is not part of the check.
        Assert.Equal([(RudpData, 200), (RudpAck, 100)], silent.DrainNow().Order());

        // 0.9 and 0.2 of the limit add up to 1.1, so the record is gone only if the second SYN did
        // not restart its time.
        link.RunFor(link.Server.HalfOpenTimeout * 0.2);
        Assert.False(link.Server.TryGetPeer(silent.EndPoint, out _));
        Assert.Empty(silent.DrainNow());
        Assert.Equal(1, link.Server.PeerCount);
    }
}
