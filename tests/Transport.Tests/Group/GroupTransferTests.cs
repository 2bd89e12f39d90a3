/*
 * Checks the group protocol from its bytes on the wire to whole streams. A datagram carries up to
 * 512 bytes and a trailer byte, seven make a default group, and the receiver confirms a group
 * twice. Most tests run sender and receiver on a SteppedWire, whose relay plan drops, delays or
 * repeats chosen datagrams and whose clock allows exact times; a few use real sockets through
 * TransferLink. Chunked and the Transfer helpers also serve other test classes.
 */
using System.Buffers.Binary;
using LastBasement.Transport.Tests.Relay;
using LastBasement.Transport.Tests.Support;
using static LastBasement.Transport.Tests.Relay.DatagramKind;
using static LastBasement.Transport.Tests.Relay.RelayDirection;

namespace LastBasement.Transport.Tests.Group;

public class GroupTransferTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>Content whose 512-byte chunks each begin with their own number, so a plan can pick chunks.</summary>
    internal static byte[] Chunked(int length)
    {
        var bytes = new byte[length];
        for (var i = 0; i < length; i++) bytes[i] = (byte)(i * 7 + i / 512);
        // The number takes four bytes, so a last chunk shorter than that keeps plain content: of
        // 3585 bytes, the eighth chunk is one byte and has no number.
        for (var chunk = 0; chunk * 512 + 4 <= length; chunk++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(chunk * 512), chunk);
        return bytes;
    }

    /// <summary>
    /// Needs at least four bytes and throws on fewer, so plans test for GroupData before they call
    /// it.
    /// </summary>
    internal static int ChunkOf(RelayDatagram d) => BinaryPrimitives.ReadInt32LittleEndian(d.Bytes);

    internal static (int Sent, int Received, byte[] Got) Transfer(TransferLink link, Stream source)
    {
        var into = new MemoryStream();
        // The receiver is started first because Send blocks this thread until the transfer is
        // over.
        var receiving = link.StartReceive(into);
        var sent = link.Send(source);
        return (sent, receiving.Join(Bound), into.ToArray());
    }

    internal static (int Sent, int Received, byte[] Got) Transfer(SteppedWire wire, Stream source)
    {
        var into = new MemoryStream();
        var receiving = wire.StartReceive(into);
        var sending = wire.StartSend(source);
        // Starting queues both sides; this call drives them to their end, and only then are the
        // results ready to read.
        wire.RunToEnd();
        return (sending.Result, receiving.Result, into.ToArray());
    }

    /// <summary>
    /// The trailer holds the group number in its high four bits, the index in the next three and
    /// the end mark in the lowest. So 0x0D is group 0, index 6, end, and 0x11 is group 1, index 0,
    /// end. Sizes include the trailer: 1000 bytes go as 512 + 1 and 488 + 1.
    /// </summary>
    public static TheoryData<int, int[], byte[]> Trailers() => new()
    {
        { 1000, [513, 489], [0x00, 0x03] },
        { 512, [513], [0x01] },
        { 3584, [513, 513, 513, 513, 513, 513, 513], [0x00, 0x02, 0x04, 0x06, 0x08, 0x0A, 0x0D] },
        { 3585, [513, 513, 513, 513, 513, 513, 513, 2], [0x00, 0x02, 0x04, 0x06, 0x08, 0x0A, 0x0C, 0x11] },
    };

    [Theory]
    [MemberData(nameof(Trailers))]
    public void Datagrams_carry_the_trailer_of_their_group_index_and_end(int length, int[] sizes, byte[] trailers)
    {
        var wire = new SteppedWire();
        var source = Chunked(length);
        var (sent, received, got) = Transfer(wire, new MemoryStream(source));
        Assert.Equal((0, 0), (sent, received));
        Assert.Equal(source, got);
        Assert.Equal(sizes, wire.SentData.Select(d => d.Bytes.Length));
        Assert.Equal(trailers, wire.SentData.Select(d => (byte)d.Key));
        // 3584 bytes fill one group exactly and the end mark sits on its seventh datagram; one
        // byte more opens group 1, which gets two confirmations of its own.
        int[] expected = length > 3584 ? [0, 0, 1, 1] : [0, 0];
        Assert.Equal(expected, wire.Seen.Where(d => d is { Direction: ToClient, Kind: GroupReply }).Select(d => d.Key));
    }

    [Fact]
    public void A_100_KiB_stream_survives_data_loss_and_lost_or_late_confirmations()
    {
        // About 10 % of the data datagrams lose their first transmission, bunched into seven groups.
        var firstSeen = new HashSet<int>();
        // HashSet.Add is true only the first time, so a chunk is dropped at most once and its
        // resend passes. The groups hit are 1, 5, 9 and so on to 25, losing chunks 0, 3 and 6 of
        // seven. Group 2 loses one confirmation and needs no resend, group 3 loses both, and group
        // 6's late copy arrives while a later group is in flight.
        var plan = new RelayPlan()
            .When(d => d is { Direction: ToTarget, Kind: GroupData } && firstSeen.Add(ChunkOf(d))
                && (ChunkOf(d) / 7) % 4 == 1 && ChunkOf(d) % 7 is 0 or 3 or 6, RelayAction.Drop)
            .On(ToClient, GroupReply, 2, RelayAction.Drop)
            .On(ToClient, GroupReply, 3, RelayAction.Drop)
            .On(ToClient, GroupReply, 3, RelayAction.Drop, occurrence: 2)
            .On(ToClient, GroupReply, 6, RelayAction.DelayBy(300), occurrence: 2);
        var wire = new SteppedWire(plan);
        var source = Chunked(100 * 1024);
        var (sent, received, got) = Transfer(wire, new MemoryStream(source));
        Assert.Equal((0, 0), (sent, received));
        Assert.Equal(source, got);
        // 21 of 200 datagrams lost in seven groups, plus the group whose confirmations were both lost: eight resends.
        Assert.Equal(200 + 8 * 7, wire.SentData.Length);
        // The 17th group is numbered 0 again.
        Assert.Contains(wire.SentData, d => ChunkOf(d) == 16 * 7 && d.Key >> 4 == 0);
        // Each resend follows one whole confirmation wait, and nothing else waits: eight of them.
        Assert.Equal(TimeSpan.FromSeconds(8), wire.Clock.Elapsed);
    }

    [Fact]
    public void Reordered_and_duplicated_datagrams_are_written_once_in_order()
    {
        // 1500 bytes make trailers 0x00, 0x02 and 0x05. The first is held back and the second
        // doubled, so the receiver must place chunks by index, not by arrival.
        var plan = new RelayPlan()
            .On(ToTarget, GroupData, 0x00, RelayAction.Hold)
            .On(ToTarget, GroupData, 0x02, RelayAction.Duplicate);
        var source = Chunked(1500);
        var (sent, received, got) = Transfer(new SteppedWire(plan), new MemoryStream(source));
        Assert.Equal((0, 0), (sent, received));
        Assert.Equal(source, got);
    }

    [Fact]
    public void A_stale_confirmation_never_confirms_the_group_in_flight()
    {
        // The second copy of group 0's confirmation arrives while group 1, which holds the end, is lost.
        var plan = new RelayPlan()
            .On(ToClient, GroupReply, 0, RelayAction.DelayBy(200), occurrence: 2)
            .On(ToTarget, GroupData, 0x11, RelayAction.Drop);
        var wire = new SteppedWire(plan);
        // 4000 bytes are one full group and 416 bytes more, a single datagram with trailer 0x11,
        // which is lost once.
        var source = Chunked(4000);
        var into = new RecordingStream();
        var receiving = wire.StartReceive(into);
        var sending = wire.StartSend(new MemoryStream(source));
        Assert.True(wire.RunUntil(() => sending.Done, TimeSpan.FromSeconds(10)), "Send did not return");
        // Taken before the wire runs on: all the bytes must already be written when Send reports
        // success, which a stale confirmation would break.
        var writtenWhenSendReturned = into.Written;
        wire.RunToEnd();
        Assert.Equal((0, 0), (sending.Result, receiving.Result));
        Assert.Equal(source.Length, writtenWhenSendReturned);
        // The stale copy came at 0.2 s; Send waited out the whole second and was confirmed on its resend.
        Assert.Equal(TimeSpan.FromSeconds(1), sending.FinishedAt);
        Assert.Equal(source, into.ToArray());
    }

    [Fact]
    public void After_Send_returns_no_listener_takes_the_clients_datagrams()
    {
        using var link = new TransferLink();
        var (sent, _, _) = Transfer(link, new MemoryStream(Chunked(600)));
        Assert.Equal(0, sent);
        link.Relay.InjectToClient([7]);
        link.Relay.InjectToClient([1, 2, 3]);
        // Makes a missing datagram fail the test with a socket error instead of blocking it
        // forever.
        link.SenderClient.Client.ReceiveTimeout = 2000;
        var from = new System.Net.IPEndPoint(System.Net.IPAddress.Any, 0);
        // On a busy machine a late repeat of the receiver's last answer may still be on its way: skip it.
        var got = new List<byte[]>();
        while (got.Count == 0 || got[^1] is not [1, 2, 3])
            got.Add(link.SenderClient.Receive(ref from));
        Assert.Equal([[7], [1, 2, 3]], got.Skip(got.FindIndex(d => d is [7])));
    }

    [Fact]
    public void An_index_outside_the_group_is_ignored()
    {
        using var link = new TransferLink();
        var into = new MemoryStream();
        var receiving = link.StartReceive(into, groupSize: 4);
        // Trailer 0x0E means group 0, index 7, while a group of four ends at index 3. It is sent
        // ahead of the real data, so the receiver meets it first.
        link.Relay.InjectToTarget([9, 9, 0x0E]);
        var source = Chunked(3000);
        // The group size must match the receiver's; 513 is the datagram size with its trailer.
        var sent = new LastBasement.Transport.Group.SUdpTransfer(link.SenderClient).Send(new MemoryStream(source), 513, 4);
        Assert.Equal((0, 0), (sent, receiving.Join(Bound)));
        Assert.Equal(source, into.ToArray());
    }

    [Fact]
    public void A_stream_that_returns_short_reads_still_goes_in_full_datagrams()
    {
        var wire = new SteppedWire();
        var source = Chunked(3000);
        // Reads return at most 100 bytes, so the sender has to go on reading until a chunk is
        // full. 3000 bytes are five chunks of 512 and one of 440, sent as 441.
        var (sent, received, got) = Transfer(wire, new TricklingStream(source, 100));
        Assert.Equal((0, 0), (sent, received));
        Assert.Equal(source, got);
        Assert.Equal([513, 513, 513, 513, 513, 441], wire.SentData.Select(d => d.Bytes.Length));
    }

    [Fact]
    public void The_abort_byte_stops_a_waiting_receiver_at_once_and_a_running_sender_at_its_next_check()
    {
        // With all data to the target dropped, neither side can finish by itself; the injected
        // bytes still arrive.
        var wire = new SteppedWire(new RelayPlan().When(d => d.Direction == ToTarget, RelayAction.Drop));
        var receiving = wire.StartReceive(new MemoryStream());
        var sending = wire.StartSend(new MemoryStream(Chunked(5000)));
        Assert.True(wire.RunUntil(() => wire.Seen.Length > 0, TimeSpan.Zero), "the first datagram");
        wire.InjectToTarget([255]);
        wire.InjectToClient([255]);
        wire.RunToEnd();
        Assert.Equal((-1, -1), (receiving.Result, sending.Result));
        // Neither waited out a limit: both returned before the clock moved.
        Assert.Equal((TimeSpan.Zero, TimeSpan.Zero), (receiving.FinishedAt, sending.FinishedAt));
    }

    [Fact]
    public void A_receiver_refuses_more_than_its_maximum_length()
    {
        var wire = new SteppedWire();
        var into = new MemoryStream();
        var receiving = wire.StartReceive(into, maxLength: 4000);
        var sending = wire.StartSend(new MemoryStream(Chunked(8000)));
        Assert.True(wire.RunUntil(() => receiving.Done, TimeSpan.Zero), "Receive did not refuse at once");
        Assert.Equal(-1, receiving.Result);
        // The first group of 3584 bytes fits under 4000, the next would pass it. Nothing of that
        // second group is written, not even the 416 bytes there is room for.
        Assert.Equal(3584, into.Length);
        // The sender gets no more confirmations, so the abort spares it its remaining waits.
        wire.InjectToClient([255]);
        wire.RunToEnd();
        Assert.Equal(-1, sending.Result);
        Assert.Equal(TimeSpan.Zero, sending.FinishedAt);
    }
}
