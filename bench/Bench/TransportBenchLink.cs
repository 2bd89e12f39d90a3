namespace LastBasement.Bench;

/// <summary>
/// How a run is set up: the receive or update interval of both libraries, the relay's loss and seed, and our MTU
/// (LiteNetLib keeps its own, about 1,400 bytes).
/// </summary>
internal readonly record struct TransportBenchLink(int IntervalMs, double Loss, int Seed, int Mtu);
