namespace LastBasement.Transport.Reliable;

/// <summary>How many peer records a server keeps in all, and how many of them may be mid-handshake.</summary>
internal readonly record struct PeerLimits(int MaxPeers, int MaxHalfOpen);
