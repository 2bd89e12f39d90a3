/*
 * Checks that a sender with more to send than its window allows keeps the excess queued and still
 * delivers it once and in order, and that a full queue refuses further messages. Both tests shrink
 * the windows, offer a burst before running the link, then step it until a condition holds. The
 * first does so under seeded loss, the second with a bounded queue.
 */
using LastBasement.Transport.Packets;
using LastBasement.Transport.Reliable;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;

namespace LastBasement.Transport.Tests.Reliable;

/// <summary>A sender offering more than the receiver's window, on the stepped link: the window paces it, the queue holds the rest.</summary>
public class FlowControlTests
{
    private const int Window = 32;

    /// <summary>
    /// The receive window is twice the send window, 64 against 32, so the sender's own limit is the
    /// one reached first.
    /// </summary>
    private static void SmallWindows(RUDPConnection connection)
    {
        connection.ReceiveWindow = 2 * Window;
        connection.SendWindow = Window;
        connection.ReceiveInterval = TimeSpan.FromMilliseconds(1);
    }

    /// <summary>
    /// The first byte equals the seed modulo 256, so the 150 messages, seeded 0 to 149, all differ
    /// and a swap or repeat shows up. With seed 2, index 10 gives 312, stored as 56.
    /// </summary>
    private static byte[] Pattern(int length, int seed) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * 31 + seed))];

    [Theory]
    [InlineData(0.05, 1024, false, 11)]
    [InlineData(0.20, 1024, false, 12)]
    [InlineData(0.20, 4096, false, 13)]
    [InlineData(0.20, 10, false, 14)]
    [InlineData(0.05, 1024, true, 15)]
    [InlineData(0.20, 4096, true, 16)]
    public void Under_loss_everything_offered_beyond_the_window_arrives_once_in_order(double loss, int size, bool reorderAndDuplicate, int seed)
    {
        var plan = new RelayPlan().Losing(loss, seed);
        // The plan adds the rule to itself, so the return value can be ignored. Coming after the
        // loss rule, it sees only datagrams that were not dropped: a draw below 0.10 holds one
        // back, and one from there up to 0.12 duplicates it.
        if (reorderAndDuplicate) plan.Shuffling(0.10, 0.02, seed);
        using var link = new SteppedLink(plan, SmallWindows);
        link.WaitOpen();
        var messages = Enumerable.Range(0, 150).Select(i => Pattern(size, i)).ToArray();
        foreach (var message in messages) Assert.Equal(SendResult.Accepted, link.Client.Send(link.Client.RemoteEndPoint!, data: message));
        Assert.True(link.Client.SendQueueLength > 0);
        var record = link.ClientRecord();
        var mostInFlight = 0;
        Assert.True(link.RunUntil(() =>
        {
            // The condition doubles as a probe, sampling the number in flight whenever it is
            // evaluated.
            mostInFlight = Math.Max(mostInFlight, record.InFlight);
            // Accepting more than the expected count lets a repeated delivery end the run; the
            // sequence comparison then fails on it.
            return link.ServerInbox.Packets.Length >= messages.Length && record.PendingCount == 0;
        }, TimeSpan.FromSeconds(60)));
        Assert.True(messages.SequenceEqual(link.ServerInbox.Messages, ByteArrays.Comparer));
        // The lower bound proves that the probe saw traffic in flight at all.
        Assert.InRange(mostInFlight, 1, Window);
        Assert.Equal((ConnectionState.OPEN, 0), (link.Client.State, link.Client.SendQueueLength));
        Assert.DoesNotContain(link.ServerInbox.Connections, c => c.StartsWith("disconnect", StringComparison.Ordinal));
        Assert.DoesNotContain(link.ClientInbox.Connections, c => c.StartsWith("disconnect", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_send_queue_refuses_and_takes_messages_again_once_it_drains()
    {
        using var link = new SteppedLink(configure: c =>
        {
            SmallWindows(c);
            c.MaxSendQueue = 40;
        });
        link.WaitOpen();
        // The link is not run between sends, so no acknowledgement frees a place: 32 go out, 40
        // are queued and the last 28 are refused.
        var results = Enumerable.Range(0, 100).Select(i => link.Client.Send(link.Client.RemoteEndPoint!, data: [(byte)i])).ToArray();
        // A window's worth goes out, the queue takes its bound, the rest is refused.
        Assert.Equal([.. Enumerable.Repeat(SendResult.Accepted, Window + 40), .. Enumerable.Repeat(SendResult.QueueFull, 100 - Window - 40)], results);
        Assert.Equal(40, link.Client.SendQueueLength);
        Assert.True(link.RunUntil(() => link.Client.SendQueueLength == 0, TimeSpan.FromSeconds(1)));
        Assert.Equal(SendResult.Accepted, link.Client.Send(link.Client.RemoteEndPoint!, data: [255]));
        // The 72 messages accepted earlier plus this one make 73.
        Assert.True(link.RunUntil(() => link.ServerInbox.Packets.Length == Window + 41, TimeSpan.FromSeconds(1)));
        // Values 72 to 99 must be missing: a refused message is not sent later, and 255 follows
        // directly after 71.
        Assert.Equal([.. Enumerable.Range(0, Window + 40).Select(i => (byte)i), 255], link.ServerInbox.Messages.Select(m => m[0]));
    }
}
