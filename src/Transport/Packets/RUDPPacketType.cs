namespace LastBasement.Transport.Packets;

/// <summary>Kind of a reliable-UDP packet; travels as one byte.</summary>
public enum RUDPPacketType : byte
{
    NUL = 0,
    SYN = 1,
    DAT = 2,
    ACK = 3,
}
