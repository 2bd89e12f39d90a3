/*
 * Pins the byte layout of data and acknowledgement datagrams, so that a change to serialising or
 * parsing cannot silently alter what goes over the wire. Vectors builds packets and pairs their
 * bytes with hand-written hex; the theory compares the two, then parses the data datagrams and
 * serialises them again. The remaining tests cover the length limits, values without an enum name
 * and the text form of a packet.
 */
using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Tests.Packets;

public class WireFormatTests
{
    private static readonly byte[] DataTag = [0xDE, 0xAD, 0xBE, 0xEF];
    private static readonly byte[] AckTag = [0xFA, 0xCE, 0xFE, 0xED];

    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// The expected bytes spell out the layout: a 4-byte tag, then Seq, Id and Qty as little-endian
    /// 32-bit integers, then one byte each for Type and Flags, 18 bytes before the payload. Seq -2
    /// becomes FE FF FF FF, and Id 0x01020304 becomes 04 03 02 01.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> Vectors()
    {
        // The cast keeps the low eight bits, so the values run 0 to 255 and start again at 0 from
        // index 256.
        var payload400 = Enumerable.Range(0, 400).Select(i => (byte)i).ToArray();
        return new()
        {
            { "client SYN 100", new RUDPPacket { Seq = 100, Type = RUDPPacketType.SYN }.ToByteArray(DataTag),
                Hex("DE AD BE EF 64 00 00 00 00 00 00 00 00 00 00 00 01 00") },
            { "server SYN+ACK 200", new RUDPPacket { Seq = 200, Type = RUDPPacketType.SYN, Flags = RUDPPacketFlags.ACK }.ToByteArray(DataTag),
                Hex("DE AD BE EF C8 00 00 00 00 00 00 00 00 00 00 00 01 01") },
            { "ACK of 100", new RUDPInternalPacket.ACKPacket { header = AckTag, sequence = 100 }.Serialize(),
                Hex("FA CE FE ED 64 00 00 00") },
            { "empty payload", new RUDPPacket { Seq = -2, Id = 0x01020304, Qty = 7, Type = RUDPPacketType.DAT, Data = [] }.ToByteArray(DataTag),
                Hex("DE AD BE EF FE FF FF FF 04 03 02 01 07 00 00 00 02 00") },
            { "absent payload", new RUDPPacket { Seq = 1, Type = RUDPPacketType.DAT }.ToByteArray(DataTag),
                Hex("DE AD BE EF 01 00 00 00 00 00 00 00 00 00 00 00 02 00") },
            { "400-byte payload", new RUDPPacket { Seq = 101, Qty = 1, Type = (RUDPPacketType)7, Flags = (RUDPPacketFlags)9, Data = payload400 }.ToByteArray(DataTag),
                [.. Hex("DE AD BE EF 65 00 00 00 00 00 00 00 01 00 00 00 07 09"), .. payload400] },
        };
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Datagrams_have_the_exact_bytes_and_data_parses_back(string name, byte[] actual, byte[] expected)
    {
        Assert.True(expected.SequenceEqual(actual), $"{name}: {Convert.ToHexString(actual)}");
        // Acknowledgement vectors stop here, because they carry the other tag and only the data
        // format is parsed below.
        if (!actual.AsSpan(0, 4).SequenceEqual(DataTag)) return;
        var parsed = RUDPPacket.Deserialize(DataTag, actual);
        Assert.Equal(actual, parsed.ToByteArray(DataTag));
        // Holds for the absent payload too: null and empty serialise to the same bytes, and
        // parsing yields a non-null array for both.
        Assert.NotNull(parsed.Data);
        // Retransmit and Src have no place in the datagram, so a parsed packet must show their
        // unset values.
        Assert.False(parsed.Retransmit);
        Assert.Null(parsed.Src);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(17)]
    public void A_data_datagram_shorter_than_18_bytes_fails_to_parse(int length)
    {
        var bytes = new byte[length];
        // With a valid tag in place, the length is what makes parsing fail; 17 is one byte short
        // of the header.
        DataTag.CopyTo(bytes, 0);
        Assert.Throws<ArgumentException>(() => RUDPPacket.Deserialize(DataTag, bytes));
    }

    [Fact]
    public void An_18_byte_datagram_parses_with_an_empty_payload_and_unnamed_values_kept()
    {
        var parsed = RUDPPacket.Deserialize(DataTag, Hex("DE AD BE EF 64 00 00 00 05 00 00 00 00 00 00 00 07 2A"));
        // Hex 2A is 42. Numbers without an enum name must survive parsing unchanged, and the text
        // form then prints them as digits.
        Assert.Equal((100, 5, 0, (RUDPPacketType)7, (RUDPPacketFlags)42), (parsed.Seq, parsed.Id, parsed.Qty, parsed.Type, parsed.Flags));
        Assert.Empty(parsed.Data!);
        Assert.Equal("Seq:100 ; Id : 5 ; Qty : 0; Type:7;Flags:42;Data.Length:0", parsed.ToString());
    }

    [Fact]
    public void Packet_text_names_the_values_and_counts_an_absent_payload_as_zero()
    {
        var packet = new RUDPPacket { Seq = 200, Type = RUDPPacketType.SYN, Flags = RUDPPacketFlags.ACK };
        Assert.Equal("Seq:200 ; Id : 0 ; Qty : 0; Type:SYN;Flags:ACK;Data.Length:0", packet.ToString());
    }

    /// <summary>
    /// Bytes after the eighth are ignored, and FF FF FF 7F read as little-endian is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("FA CE FE ED 64 00 00 00 FF", 100)]
    [InlineData("FA CE FE ED FF FF FF 7F 01 02 03", int.MaxValue)]
    public void An_acknowledgement_parses_from_its_first_8_bytes(string hex, int sequence)
    {
        var ack = RUDPInternalPacket.ACKPacket.Deserialize(Hex(hex));
        Assert.Equal(sequence, ack.sequence);
        Assert.Equal(AckTag, ack.header);
    }

    /// <summary>
    /// Seven bytes hold the tag but only three of the four sequence bytes.
    /// </summary>
    [Fact]
    public void A_short_acknowledgement_fails_to_parse() =>
        Assert.Throws<ArgumentException>(() => RUDPInternalPacket.ACKPacket.Deserialize(Hex("FA CE FE ED 64 00 00")));
}
