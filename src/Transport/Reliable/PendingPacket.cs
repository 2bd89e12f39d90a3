using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>A sent packet waiting for its acknowledgement, with its datagram and retransmission timer.</summary>
internal sealed class PendingPacket(RUDPPacket packet, byte[] datagram)
{
    public RUDPPacket Packet { get; } = packet;
    public byte[] Datagram { get; } = datagram;
    public int Seq => Packet.Seq;

    /// <summary>When the packet last went out; a round trip is measured from here unless it was resent.</summary>
    public long SentAt { get; private set; }

    /// <summary>Order of the last transmission among the peer's transmissions.</summary>
    public long Transmission { get; private set; }

    public long DueAt { get; private set; }

    /// <summary>Acknowledgements of packets sent after this one's last transmission.</summary>
    public int LaterAcks { get; set; }

    private long _timeout;

    public bool IsDue(long now) => now >= DueAt;

    /// <summary>Records a transmission; <paramref name="timeout"/> is the wait before the timer resends it.</summary>
    public void Transmitted(long now, long transmission, long timeout)
    {
        SentAt = now;
        Transmission = transmission;
        _timeout = timeout;
        DueAt = now + timeout;
        LaterAcks = 0;
    }

    /// <summary>The wait after a timer resend: twice the last one, up to <paramref name="maxTimeout"/>.</summary>
    public long BackedOff(long maxTimeout) => Math.Min(_timeout * 2, maxTimeout);
}
