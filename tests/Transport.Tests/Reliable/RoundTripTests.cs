/*
 * Sends a steady flow of small messages while the relay's delay goes from 20 to 200 to 5 ms, and
 * checks after each phase that the client's smoothed round trip has followed. It ends by checking
 * that all messages arrived once and in order.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>The retransmission timer on the stepped link, where the relay's delay is the whole round trip.</summary>
public class RoundTripTests
{
    [Fact]
    public void The_timer_estimate_follows_a_relay_delay_that_changes_mid_run()
    {
        // The plan's lambda captures this variable, so assigning it later changes the delay of
        // datagrams routed from then on.
        var delayMs = 20;
        var plan = new RelayPlan().When(d => d is { Direction: ToTarget, Kind: RudpData } ? RelayAction.DelayBy(delayMs) : null);
        using var link = new SteppedLink(plan, c => c.ReceiveInterval = TimeSpan.FromMilliseconds(1));
        link.WaitOpen();
        var sent = 0;
        double SmoothedMsAfter(TimeSpan span)
        {
            // One message goes out per 10 ms of clock time, so a 2 s phase takes 200 samples.
            var end = link.Clock.Elapsed + span;
            while (link.Clock.Elapsed < end)
            {
                link.Client.Send($"{sent++}");
                link.RunFor(TimeSpan.FromMilliseconds(10));
            }
            // Smoothed is read as TimeSpan ticks.
            return TimeSpan.FromTicks((long)link.ClientRecord().RoundTrip.Smoothed).TotalMilliseconds;
        }

        Assert.InRange(SmoothedMsAfter(TimeSpan.FromSeconds(2)), 19, 23);
        delayMs = 200;
        Assert.InRange(SmoothedMsAfter(TimeSpan.FromSeconds(4)), 195, 210);
        delayMs = 5;
        Assert.InRange(SmoothedMsAfter(TimeSpan.FromSeconds(2)), 4, 8);

        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length == sent, TimeSpan.FromSeconds(2)));
        // When the delay falls from 200 to 5 ms, new datagrams overtake those still held in the
        // relay, so this also checks reordering at the server.
        Assert.Equal(Enumerable.Range(0, sent).Select(i => $"{i}"), link.ServerInbox.Messages.Select(System.Text.Encoding.ASCII.GetString));
        Assert.Equal(ConnectionState.OPEN, link.Client.State);
    }
}
