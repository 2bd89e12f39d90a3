using System.Buffers.Binary;

namespace LastBasement.Transport.Packets;

/// <summary>Holder of the packets the connection exchanges for itself.</summary>
public class RUDPInternalPacket
{
    /// <summary>Acknowledgement datagram: 4-byte tag, then the acknowledged Seq (int32 little-endian).</summary>
    public class ACKPacket
    {
        public const int Length = 8;

        public byte[] header = [];
        public int sequence;

        public byte[] Serialize()
        {
            var bytes = new byte[header.Length + 4];
            header.CopyTo(bytes, 0);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(header.Length), sequence);
            return bytes;
        }

        /// <summary>Reads the first 8 bytes; the tag is not compared and later bytes are ignored.</summary>
        /// <exception cref="ArgumentException">Fewer than 8 bytes.</exception>
        public static ACKPacket Deserialize(byte[] data)
        {
            if (data.Length < Length)
                throw new ArgumentException($"An acknowledgement needs {Length} bytes, got {data.Length}.", nameof(data));
            return new ACKPacket
            {
                header = data[..4],
                sequence = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4)),
            };
        }
    }
}
