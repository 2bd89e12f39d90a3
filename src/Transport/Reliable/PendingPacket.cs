using LastBasement.Transport.Packets;

namespace LastBasement.Transport.Reliable;

/// <summary>A sent packet waiting for its acknowledgement, with its datagram and retransmission timer.</summary>
internal sealed class PendingPacket(RUDPPacket packet, byte[] datagram, long sentAt, TimeSpan timeout)
{
    public RUDPPacket Packet { get; } = packet;
    public byte[] Datagram { get; } = datagram;
    public int Retries { get; private set; }
    public long DueAt { get; private set; } = sentAt + Ticks(timeout);
    private TimeSpan _timeout = timeout;

    public bool IsDue(long now) => now >= DueAt;

    /// <summary>Records a retransmission and doubles the wait for the next one, up to <paramref name="maxTimeout"/>.</summary>
    public void Resent(long now, TimeSpan maxTimeout)
    {
        Retries++;
        _timeout = _timeout * 2 < maxTimeout ? _timeout * 2 : maxTimeout;
        DueAt = now + Ticks(_timeout);
    }

    private static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
}
