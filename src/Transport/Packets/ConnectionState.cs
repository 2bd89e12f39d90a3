namespace LastBasement.Transport.Packets;

/// <summary>Lifecycle of a reliable-UDP connection.</summary>
public enum ConnectionState
{
    CLOSED = 0,
    OPENING = 1,
    OPEN = 2,
    LISTEN = 3,
    /// <summary>A client whose server stopped acknowledging after every retry.</summary>
    BROKEN = 4,
    CLOSING = 5,
}
