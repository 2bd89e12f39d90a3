using System.Buffers.Binary;

namespace LastBasement.Transport.Tests.Relay;

/// <summary>What a relayed datagram looks like, and the number a plan keys it by.</summary>
internal enum DatagramKind
{
    /// <summary>Reliable-UDP data; key: Seq.</summary>
    RudpData,
    /// <summary>Reliable-UDP acknowledgement; key: acknowledged Seq.</summary>
    RudpAck,
    /// <summary>Group-transfer data; key: trailer byte.</summary>
    GroupData,
    /// <summary>One-byte group-transfer reply; key: its value.</summary>
    GroupReply,
    Other,
}

internal static class DatagramKinds
{
    private static readonly byte[] DataTag = [0xDE, 0xAD, 0xBE, 0xEF];
    private static readonly byte[] AckTag = [0xFA, 0xCE, 0xFE, 0xED];

    public static (DatagramKind Kind, int Key) Classify(byte[] bytes)
    {
        if (bytes.Length >= 18 && bytes.AsSpan(0, 4).SequenceEqual(DataTag))
            return (DatagramKind.RudpData, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        if (bytes.Length >= 8 && bytes.AsSpan(0, 4).SequenceEqual(AckTag))
            return (DatagramKind.RudpAck, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        return bytes.Length switch
        {
            0 => (DatagramKind.Other, 0),
            1 => (DatagramKind.GroupReply, bytes[0]),
            _ => (DatagramKind.GroupData, bytes[^1]),
        };
    }
}
