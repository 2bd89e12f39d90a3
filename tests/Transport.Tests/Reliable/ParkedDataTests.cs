/*
 * Four raw peers open sessions beside the link's normal client, then each sends ten large packets
 * that the server can only queue, because the sequence number before them is withheld. The test
 * first checks the queue against the total cap, then that the normal client still gets a message
 * through. Last, it runs the clock past the give-up time and compares which peers were dropped
 * with which had been holding data.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>Peers that open a session and then send only data behind a missing packet, on the stepped link.</summary>
public class ParkedDataTests
{
    private const int Parkers = 4;
    private const int Large = 60_000;

    [Fact]
    public void Peers_parking_data_behind_a_hole_stay_under_the_total_cap_and_are_dropped_after_the_give_up_time()
    {
        using var link = new SteppedLink(configure: c =>
        {
            c.ReceiveInterval = TimeSpan.FromMilliseconds(1);
            c.GiveUpTimeout = TimeSpan.FromSeconds(2);
            // 3 * 10 * 60,000 / 2 is 900,000 bytes: room for one and a half parkers at 600,000
            // each, against 2,400,000 sent in all.
            c.MaxTotalQueuedBytes = 3 * 10 * Large / 2;
        });
        link.WaitOpen();
        var parkers = Enumerable.Range(0, Parkers).Select(_ => new RawPeer(link.Server.LocalEndPoint!)).ToList();
        try
        {
            foreach (var parker in parkers)
            {
                link.FromStranger(1, parker.Open);
                link.Step();
                Assert.Contains((RudpData, 200), parker.DrainNow());
                link.FromStranger(1, () => parker.SendAck(200));
                // 101 never comes.
                link.FromStranger(10, () =>
                {
                    for (var seq = 102; seq < 112; seq++) parker.SendData(seq, id: seq, data: new byte[Large]);
                });
            }
            link.RunFor(TimeSpan.FromSeconds(1));
            Assert.Equal(Parkers + 1, link.Server.PeerCount);
            Assert.InRange(link.Server.QueuedBytes, 2 * Large, link.Server.MaxTotalQueuedBytes);
            var holding = parkers.Where(p => link.Server.TryGetPeer(p.EndPoint, out var r) && r.ReceivedCount > 0).ToList();
            // At least one parker must hold nothing, or the later check that such peers stay would
            // have nothing to test.
            Assert.InRange(holding.Count, 2, Parkers - 1);

            // The legitimate client still gets through while the total is full.
            link.Client.Send("meanwhile");
            Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length == 1, TimeSpan.FromMilliseconds(100)));

            // Those holding data are dropped and told; the others hold nothing and stay, as idle clients do.
            Assert.True(link.RunUntil(() => link.Server.QueuedBytes == 0, TimeSpan.FromSeconds(1.5)));
            Assert.Equal(parkers.Select(p => !holding.Contains(p)), parkers.Select(p => link.Server.TryGetPeer(p.EndPoint, out _)));
            Assert.Equal(holding.Count, link.ServerInbox.Connections.Count(c => c.StartsWith("disconnect", StringComparison.Ordinal)));
            Assert.All(holding, p => Assert.Contains((RudpData, 201), p.DrainNow()));
            Assert.Equal(ConnectionState.OPEN, link.Client.State);
        }
        finally
        {
            parkers.ForEach(p => p.Dispose());
        }
    }
}
