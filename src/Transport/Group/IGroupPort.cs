namespace LastBasement.Transport.Group;

/// <summary>
/// What one side of a transfer talks through and waits on: the peer's datagrams, the sending side's
/// confirmation signal and the clock its give-up limits count.
/// </summary>
internal interface IGroupPort
{
    TimeProvider Clock { get; }

    void Send(byte[] buffer, int length);

    /// <summary>The next datagram, or null when none came within <paramref name="within"/>.</summary>
    /// <param name="stop">A caller that stops on it also checks it between receives; a port may return null once it is cancelled.</param>
    byte[]? Receive(TimeSpan within, CancellationToken stop);

    /// <summary>Raises the confirmation signal.</summary>
    void Signal();

    /// <summary>Lowers the confirmation signal.</summary>
    void ResetSignal();

    /// <summary>Waits for the signal and lowers it; false when <paramref name="within"/> passed first.</summary>
    bool WaitSignal(TimeSpan within);
}
