namespace LastBasement.Transport.Tests.Relay;

/// <summary>Which way a datagram crosses the relay: from the client towards the target, or back.</summary>
internal enum RelayDirection
{
    ToTarget,
    ToClient,
}
