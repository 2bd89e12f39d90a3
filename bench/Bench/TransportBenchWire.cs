using LastBasement.Transport.Packets;

namespace LastBasement.Bench;

/// <summary>Datagrams of the reliable-UDP wire format, for the hostile peers of the benchmark.</summary>
internal static class TransportBenchWire
{
    private static readonly byte[] DataTag = [0xDE, 0xAD, 0xBE, 0xEF];
    private static readonly byte[] AckTag = [0xFA, 0xCE, 0xFE, 0xED];

    public static byte[] OpeningSyn { get; } = Data(100, RUDPPacketType.SYN, null);

    public static byte[] Data(int seq, RUDPPacketType type, byte[]? payload) =>
        new RUDPPacket { Seq = seq, Id = seq, Type = type, Data = payload }.ToByteArray(DataTag);

    public static byte[] Ack(int seq) => new RUDPInternalPacket.ACKPacket { header = AckTag, sequence = seq }.Serialize();

    /// <summary>Whether a datagram is the server's handshake reply.</summary>
    public static bool IsReply(ReadOnlySpan<byte> datagram) =>
        datagram.Length >= 18 && datagram[..4].SequenceEqual(DataTag) && datagram[16] == (byte)RUDPPacketType.SYN;
}
