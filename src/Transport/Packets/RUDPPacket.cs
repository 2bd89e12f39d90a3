using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace LastBasement.Transport.Packets;

/// <summary>
/// One reliable-UDP data packet. On the wire: tag, Seq, Id, Qty (int32 little-endian), Type, Flags, payload.
/// </summary>
public class RUDPPacket
{
    /// <summary>Bytes between the tag and the payload: Seq, Id, Qty, Type, Flags.</summary>
    public const int FixedPartLength = 14;

    public IPEndPoint? Src;
    public IPEndPoint? Dst;
    public DateTime Sent;
    public DateTime Received;
    public bool Retransmit;
    public int Seq;
    public int Id;
    public int Qty;
    public RUDPPacketType Type;
    public RUDPPacketFlags Flags;
    public byte[]? Data;

    /// <summary>Set by a receiver that took the packet's sequence number but will not deliver it.</summary>
    internal bool Refused;

    /// <summary>The data datagram of this packet, tagged with <paramref name="header"/>.</summary>
    public byte[] ToByteArray(byte[] header)
    {
        var payload = Data ?? [];
        var h = header.Length;
        var bytes = new byte[h + FixedPartLength + payload.Length];
        header.CopyTo(bytes, 0);
        var body = bytes.AsSpan(h);
        BinaryPrimitives.WriteInt32LittleEndian(body, Seq);
        BinaryPrimitives.WriteInt32LittleEndian(body[4..], Id);
        BinaryPrimitives.WriteInt32LittleEndian(body[8..], Qty);
        body[12] = (byte)Type;
        body[13] = (byte)Flags;
        payload.CopyTo(body[FixedPartLength..]);
        return bytes;
    }

    /// <summary>Parses a data datagram whose first <c>header.Length</c> bytes are the tag (not compared).</summary>
    /// <exception cref="ArgumentException">The body is shorter than the fixed part.</exception>
    public static RUDPPacket Deserialize(byte[] header, byte[] data) =>
        TryDeserialize(header.Length, data, data.Length, out var packet)
            ? packet
            : throw new ArgumentException(
                $"A data datagram needs at least {header.Length + FixedPartLength} bytes, got {data.Length}.", nameof(data));

    /// <summary>Parsing without an exception, for the receive path that sees untrusted traffic.</summary>
    internal static bool TryDeserialize(int headerLength, byte[] data, int length, [NotNullWhen(true)] out RUDPPacket? packet)
    {
        packet = null;
        if (length - headerLength < FixedPartLength) return false;
        var body = data.AsSpan(headerLength, length - headerLength);
        packet = new RUDPPacket
        {
            Seq = BinaryPrimitives.ReadInt32LittleEndian(body),
            Id = BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
            Qty = BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
            Type = (RUDPPacketType)body[12],
            Flags = (RUDPPacketFlags)body[13],
            Data = body[FixedPartLength..].ToArray(),
        };
        return true;
    }

    public override string ToString() =>
        $"Seq:{Seq} ; Id : {Id} ; Qty : {Qty}; Type:{Type};Flags:{Flags};Data.Length:{Data?.Length ?? 0}";
}
