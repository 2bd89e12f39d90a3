namespace LastBasement.Transport.Reliable;

/// <summary>What became of a message handed to <see cref="RUDPConnection.Send(System.Net.IPEndPoint, Packets.RUDPPacketType, Packets.RUDPPacketFlags, byte[], int[])"/>.</summary>
public enum SendResult
{
    /// <summary>Sent, or waiting in the send queue for room in the peer's window; it will be delivered or the peer given up.</summary>
    Accepted,
    /// <summary>Refused: the send queue holds <see cref="RUDPConnection.MaxSendQueue"/> packets already.</summary>
    QueueFull,
    /// <summary>Refused: the session with the peer was given up or closed (or never opened); a new connection starts a fresh one.</summary>
    Broken,
}
