namespace LastBasement.Transport.Packets;

/// <summary>Flags of a reliable-UDP packet; travel as one byte.</summary>
public enum RUDPPacketFlags : byte
{
    NUL = 0,
    ACK = 1,
    RST = 2,
}
